/*
 * Lists the fill choices a UiImage can hold; a new image starts at None.
 */
namespace Sprinkle.Runtime.Ui;

public enum FillMethod { None, Horizontal, Vertical }
