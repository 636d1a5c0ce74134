using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>While enabled, children are drawn and hit only inside this element's rectangle.</summary>
public sealed class UiMask : Component;
