/*
 * A component that does nothing in play: the scene binding tests fill its members from scene text
 * and read them back, or expect the loader to refuse them.
 */
using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;
using Sprinkle.Audio;

namespace Sprinkle.Runtime.Tests;

/// <summary>A field of every kind a scene file can set, and a few it cannot.</summary>
public sealed class FieldKinds : FieldKindsBase
{
    public enum Mood { Calm, Happy }

    public int Count;
    public long Big;
    public float Speed;
    public double Precise;
    public bool Flag;
    public string Label = "";
    public Mood Feeling;
    /// <summary>
    /// Starts at 5 so that a null from the scene file can be told from a field left untouched.
    /// </summary>
    public int? Maybe = 5;
    public Vector2 Size;
    public Vector3 Spot;
    public Color Tint;
    public Sprite? Picture;
    public AudioClip? Sound;
    public AnimationClip? Clip;
    public GameObject? Target;
    public FieldKinds? Peer;
    public UiBinding? OnDone;
    public int[] Numbers = [];
    public List<float> Weights = new();
    public List<Vector3[]> Paths = new();
    public GameObject[] Targets = [];
    /// <summary>
    /// Refused for its type, even when the scene gives an empty map.
    /// </summary>
    public Dictionary<string, int> Table = new();
    /// <summary>
    /// Being readonly, it is reported as no field at all, like Secret and Computed, which have no
    /// public setter.
    /// </summary>
    public readonly int Fixed = 1;

    public int Settable { get; set; }
    public int Secret { get; private set; }
    public int Computed => Count * 2;

    /// <summary>
    /// The target of onDone: a binding needs a public method without an argument.
    /// </summary>
    public void Done() { }
}
