using System.Collections;
using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Bench;

/// <summary>
/// A scene as busy as the game's busiest: 300 sprites (100 with colliders, some of them triggers
/// that overlap as they move), endless tweens, looping sequences, a stroked line, particles, and an
/// interface canvas with panels, pictures, buttons and text.
/// </summary>
public static class BusyScene
{
    public static Engine Build(string contentRoot)
    {
        var engine = new Engine(new EngineOptions { ContentRoot = contentRoot, Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
        var sprite = new Sprite("Bench/Box", 100, 100);
        var objects = new List<GameObject>();
        for (var i = 0; i < 300; i++)
        {
            var o = engine.CreateObject("S" + i);
            o.LocalPosition = new Vector3(i % 20 - 10, i / 20 - 7, 0);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
            o.GetComponent<SpriteRenderer>()!.Order = i % 7;
            if (i % 3 == 0)
            {
                o.AddComponent<BoxCollider2D>().FitToSprite();
                // Every sixth collider is a trigger that notices what it touches.
                if (i % 6 == 0)
                {
                    o.GetComponent<BoxCollider2D>()!.IsTrigger = true;
                    o.AddComponent<Toucher>();
                }
            }
            objects.Add(o);
        }
        for (var i = 0; i < 100; i++)
        {
            var o = objects[i * 3];
            switch (i % 4)
            {
                // Far enough to run into the neighbours: overlaps begin and end all the time.
                case 0: o.TweenLocalMove(o.LocalPosition + new Vector3(0.8f, 0.2f, 0), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 1: o.TweenScale(new Vector3(1.05f, 1.05f, 0), 0.5f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo); break;
                case 2: o.TweenRotate(10, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo); break;
                default: o.GetComponent<SpriteRenderer>()!.TweenFade(0.5f, 0.7f).SetLoops(-1, LoopType.Restart); break;
            }
        }
        for (var i = 0; i < 20; i++) objects[i * 7 + 1].AddComponent<Ticker>();

        var line = engine.CreateObject("Line").AddComponent<LineRenderer>();
        line.Width = 0.1f;
        line.Order = 20;
        for (var i = 0; i < 6; i++) line.SetPosition(i, new Vector3(-6 + 2.4f * i, (i % 2) * 1.5f - 1, 0));

        var sparks = engine.CreateObject("Sparks");
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprites.Add(sprite);
        emitter.Rate = 60;
        emitter.Looping = true;
        emitter.PlayOnAwake = true;

        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var panel = engine.CreateObject("Panel", canvas);
        panel.AddComponent<UiRect>().SizeDelta = new Vector2(900, 500);
        panel.AddComponent<UiImage>().CornerRadius = 40;
        for (var i = 0; i < 6; i++)
        {
            var button = engine.CreateObject("Button" + i, panel);
            var rect = button.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(120, 120);
            rect.AnchoredPosition = new Vector2(-300 + 120 * i, -120);
            button.AddComponent<UiImage>().Sprite = sprite;
            button.AddComponent<UiButton>();
            button.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.4f + 0.05f * i).SetLoops(-1, LoopType.Yoyo);
        }
        var text = engine.CreateObject("Title", panel);
        text.AddComponent<UiRect>().SizeDelta = new Vector2(800, 120);
        text.AddComponent<UiText>().Text = "Busy, busy";
        return engine;
    }

    /// <summary>A behaviour running an endless timed sequence, as the scene controllers do.</summary>
    public sealed class Ticker : Behaviour
    {
        private static readonly Wait Short = Wait.Seconds(0.25f);
        public int Ticks;

        protected override void Start() => StartSequence(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                Ticks++;
                yield return Short;
            }
        }
    }

    /// <summary>Counts the overlaps its trigger meets, as drop areas do.</summary>
    public sealed class Toucher : Behaviour, IOverlapHandler
    {
        public int Stays;
        public int Exits;

        public void OnOverlapStay(BoxCollider2D other) => Stays++;

        public void OnOverlapExit(BoxCollider2D other) => Exits++;
    }
}
