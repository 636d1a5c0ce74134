/*
 * An empty behaviour that declares, through its attribute, a need for a BoxCollider2D.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests;

[RequiresCollider(typeof(BoxCollider2D))]
public sealed class NeedsCollider : Behaviour;
