/*
 * Lists the alignments a UiText can hold; new text starts at Center, not the zero value Left.
 */
namespace Sprinkle.Runtime.Ui;

public enum TextAlign { Left, Center, Right }
