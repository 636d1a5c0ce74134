namespace Sprinkle.Runtime.Assets;

/// <summary>One animated property of one object (path relative to the animator, "" for itself).</summary>
public sealed record AnimationTrack(string Path, string Property, IReadOnlyList<AnimationKey> Keys)
{
    public bool Steps => Property is "sprite" or "active";

    /// <summary>The numeric value at a time (linear between keys, held outside them).</summary>
    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.Time) continue;
            var a = Keys[i - 1];
            if (Steps || b.Time <= a.Time) return a.Value;
            return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
        }
        return Keys[^1].Value;
    }

    /// <summary>The key in force at a time (for stepped tracks).</summary>
    public AnimationKey KeyAt(float time)
    {
        var k = Keys[0];
        foreach (var key in Keys)
            if (key.Time <= time) k = key;
        return k;
    }
}
