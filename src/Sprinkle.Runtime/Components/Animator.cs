using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Components;

/// <summary>
/// Plays named keyframe clips on its object and children. Disabling it freezes the current
/// frame; enabling it with nothing chosen plays the default clip (the first in the list).
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimationClip> Clips { get; set; } = new();
    public float Speed { get; set; } = 1f;
    public string? DefaultClip { get; set; }

    /// <summary>Plays on unscaled time, so the clip goes on while the game is paused (an ad over it).</summary>
    public bool UnscaledTime { get; set; }

    public AnimationClip? Current { get; private set; }
    public float ClipTime { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Every clip played, in order, for tests and diagnostics.</summary>
    public List<string> History { get; } = new();

    public AnimationClip? FindClip(string name) => Clips.FirstOrDefault(c => c.Name == name);

    /// <summary>Chooses a clip without starting it (it starts with <see cref="Play()"/>).</summary>
    public void SetClip(string name)
    {
        Current = FindClip(name) ?? throw new ArgumentException($"animator on '{GameObject.Name}' has no clip '{name}'");
        ClipTime = 0;
        IsPlaying = false;
    }

    public void Play()
    {
        if (Current is null) return;
        ClipTime = 0;
        IsPlaying = true;
        History.Add(Current.Name);
        Apply();
    }

    public void Play(string name)
    {
        SetClip(name);
        Play();
    }

    protected internal override void OnEnable()
    {
        if (Current is null)
        {
            var def = DefaultClip is { } d ? FindClip(d) : Clips.FirstOrDefault();
            if (def is not null)
            {
                Current = def;
                Play();
            }
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Current is null) return;
        ClipTime += (UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed * CalmSpeed;
        if (ClipTime >= Current.Length)
        {
            if (Current.Loop && Current.Length > 0) ClipTime %= Current.Length;
            else
            {
                ClipTime = Current.Length;
                IsPlaying = false;
            }
        }
        Apply();
    }

    /// <summary>With reduced motion an endless clip runs at half speed and half its swing.</summary>
    public const float CalmFactor = 0.5f;

    private bool Calm => Current is { Loop: true } && Engine.Device.ReducedMotion;

    private float CalmSpeed => Calm ? CalmFactor : 1f;

    private void Apply()
    {
        if (Current is null) return;
        var calm = Calm;
        foreach (var track in Current.Tracks)
        {
            var target = track.Path.Length == 0 ? GameObject : GameObject.FindPath(track.Path);
            if (target is null || track.Keys.Count == 0) continue;
            ApplyTrack(target, track, ClipTime, calm ? CalmFactor : 1f);
        }
    }

    internal static void ApplyTrack(GameObject target, AnimationTrack track, float time, float swing = 1f)
    {
        var v = track.Evaluate(time);
        // A calmer swing keeps a movement's rest value (its first key) and shrinks what it moves away.
        if (swing != 1f && track.Property is "x" or "y" or "rotation" or "scaleX" or "scaleY" or "scale")
        {
            var rest = track.Keys[0].Value;
            v = rest + (v - rest) * swing;
        }
        var p = target.LocalPosition;
        var s = target.LocalScale;
        switch (track.Property)
        {
            case "x": target.LocalPosition = p with { X = v }; break;
            case "y": target.LocalPosition = p with { Y = v }; break;
            case "z": target.LocalPosition = p with { Z = v }; break;
            case "rotation": target.LocalRotation = v; break;
            case "scaleX": target.LocalScale = s with { X = v }; break;
            case "scaleY": target.LocalScale = s with { Y = v }; break;
            case "scale": target.LocalScale = new Vector3(v, v, s.Z); break;
            case "alpha":
                if (target.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color with { A = v };
                if (target.GetComponent<UiImage>() is { } img) img.Color = img.Color with { A = v };
                break;
            case "fill":
                if (target.GetComponent<UiImage>() is { } fillImg) fillImg.FillAmount = v;
                break;
            case "active": target.SetActive(track.KeyAt(time).Value > 0.5f); break;
            case "sprite":
                var path = track.KeyAt(time).Text;
                if (path is null) break;
                var sprite = target.Engine?.Resources.LoadSprite(path);
                if (target.GetComponent<SpriteRenderer>() is { } r) r.Sprite = sprite;
                else if (target.GetComponent<UiImage>() is { } im) im.Sprite = sprite;
                break;
        }
    }
}
