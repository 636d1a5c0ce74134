using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests;

/// <summary>Gives <see cref="FieldKinds"/> an inherited field.</summary>
public abstract class FieldKindsBase : Behaviour
{
    public int Inherited;
}
