using System.Collections;
using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Bench;

/// <summary>A scene as busy as the game's busiest: sprites, endless tweens and looping sequences.</summary>
public static class BusyScene
{
    public static Engine Build(string contentRoot)
    {
        var engine = new Engine(new EngineOptions { ContentRoot = contentRoot, Seed = 1 });
        var sprite = new Sprite("Bench/Box", 100, 100);
        var objects = new List<GameObject>();
        for (var i = 0; i < 300; i++)
        {
            var o = engine.CreateObject("S" + i);
            o.LocalPosition = new Vector3(i % 20 - 10, i / 20 - 7, 0);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
            o.GetComponent<SpriteRenderer>()!.Order = i % 7;
            if (i % 3 == 0) o.AddComponent<BoxCollider2D>().FitToSprite();
            objects.Add(o);
        }
        for (var i = 0; i < 100; i++)
        {
            var o = objects[i * 3];
            switch (i % 4)
            {
                case 0: o.TweenLocalMove(o.LocalPosition + new Vector3(0, 0.2f, 0), 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 1: o.TweenScale(new Vector3(1.05f, 1.05f, 0), 0.5f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo); break;
                case 2: o.TweenRotate(10, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo); break;
                default: o.GetComponent<SpriteRenderer>()!.TweenFade(0.5f, 0.7f).SetLoops(-1, LoopType.Restart); break;
            }
        }
        for (var i = 0; i < 20; i++) objects[i * 7 + 1].AddComponent<Ticker>();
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
}
