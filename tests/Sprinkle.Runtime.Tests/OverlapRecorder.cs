using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests;

/// <summary>Writes down every overlap notification with the physics step it came in.</summary>
public sealed class OverlapRecorder : Behaviour, IOverlapHandler
{
    public List<string> Heard { get; } = new();
    public int Stays { get; private set; }

    /// <summary>Only counts, so that a steady run allocates nothing.</summary>
    public bool CountOnly { get; set; }

    private void Note(string what, BoxCollider2D other)
    {
        if (!CountOnly) Heard.Add($"{what} {other.GameObject.Name} @{Engine.PhysicsSteps}");
    }

    public void OnOverlapEnter(BoxCollider2D other) => Note("enter", other);

    public void OnOverlapStay(BoxCollider2D other)
    {
        Stays++;
        Note("stay", other);
    }

    public void OnOverlapExit(BoxCollider2D other) => Note("exit", other);

    public IEnumerable<string> Kinds => Heard.Select(h => h.Split(' ')[0]);
}
