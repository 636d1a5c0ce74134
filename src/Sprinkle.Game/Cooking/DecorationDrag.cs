using System.Collections;
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The drag behaviour of the decoration tools: the baked cake (lifted out of its mold onto the
/// tray), the cream and plate items of the panels (dropped on the cake, on the tray) and the cream
/// scoop, which spreads the cream a little with every counted movement over the cake.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class DecorationDrag : ItemDrag
{
    public const string CakeName = "ShapCooked";
    public const string CreamTag = "Cream";
    public const string PlateTag = "Tray";
    public const string CreamLayerName = "CakeCream";
    public const string RubArrowName = "ArrowCream";

    /// <summary>Where the cake is let go onto the tray, and a cream onto the cake; edges outside.</summary>
    public static readonly DropArea TrayArea = new(-5.81f, 0.15f, -2.63f, 1.2f);
    public static readonly DropArea CakeArea = new(-2.32f, 1.74f, -1.33f, 1.22f);

    /// <summary>The cream layer grows by this alpha with each counted movement of the scoop.</summary>
    public const float CreamStep = 0.005f;

    // Squared distance from which the finger counts as moved since the gate's last record.
    private const float MovedSquared = 9.9999994e-11f;

    private static readonly Vector2 OverTray = new(-2.34f, 0.69f);
    private static readonly Vector2 OverCake = new(-0.13f, 1.17f);
    private static readonly Vector2 OffScreen = new(-50f, 1.17f);
    public static readonly Vector3 RubArrowStart = new(-0.4f, -0.34f, 0);
    public static readonly Vector3 RubArrowLeft = new(-1.75f, -0.38f, 0);
    public static readonly Vector3 RubArrowRight = new(1.09f, -0.38f, 0);
    public static readonly Vector3 RubArrowParked = new(-50f, -0.34f, 0);

    // The movement gate: where the item was last recorded, and whether the scoop has spread
    // cream since the finger last moved.
    private Vector3 _recordedAt;
    private bool _recorded;
    private bool _spreadSinceMove;

    private StepClock _steps;

    private enum Kind { None, Cake, Cream, Scoop, Plate }

    private Kind KindOf()
    {
        if (GameObject.Name == CakeName) return Kind.Cake;
        if (GameObject.Tag == CreamTag) return Kind.Cream;
        if (GameObject.Name == Decoration.ScoopName) return Kind.Scoop;
        if (GameObject.Tag == PlateTag) return Kind.Plate;
        return Kind.None;
    }

    protected override bool HomeIsLocal => true;
    protected override bool FollowsOnlyFromItsPress => true;
    protected override bool UsedOnTheWay => KindOf() == Kind.Scoop;

    // ---- press ----
    protected override void Lift()
    {
        _steps.Reset();
        switch (KindOf())
        {
            case Kind.Cake:
                GuideArrow.Place(Engine, OverTray.X, OverTray.Y);
                DragMechanics.SetOrder(GameObject, DragMechanics.LiftedOrder);
                break;
            case Kind.Cream:
            case Kind.Plate:
                LiftItem(OverCake);
                break;
            case Kind.Scoop:
                LiftScoop();
                break;
        }
    }

    private void LiftItem(Vector2 arrow)
    {
        GuideArrow.Place(Engine, arrow.X, arrow.Y);
        if (GameObject.Parent is { } button) ButtonWobble.Stop(button);
        DragMechanics.SetOrder(GameObject, DragMechanics.LiftedOrder);
        Decoration.Alpha(GameObject, 1);
    }

    private void LiftScoop()
    {
        Engine.Destroy(GameObject.GetComponent<ScaleEffect>());
        GameObject.KillTweens();
        GameObject.LocalScale = scl;
        if (Engine.Find(RubArrowName) is { } arrow)
        {
            // A press whose release went unheard (under a popup) must not leave a second motion running.
            arrow.KillTweens();
            arrow.LocalPosition = RubArrowStart;
            // The scene runs the motion: it outlives this drag, which goes when the cream is done.
            Decoration.Find(Engine)?.StartSequence(RubMotion(arrow));
        }
        DragMechanics.SetOrder(GameObject, DragMechanics.LiftedOrder);
        Decoration.Alpha(GameObject, 1);
    }

    /// <summary>The rub arrow slides left once, then sweeps left and right until it is stopped.</summary>
    private static IEnumerator RubMotion(GameObject arrow)
    {
        var first = arrow.TweenLocalMove(RubArrowLeft, 1f).SetEase(Ease.Linear);
        yield return first;
        if (!first.IsComplete) yield break;
        arrow.TweenLocalMove(RubArrowRight, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    // ---- drag ----
    protected override void Moved(Vector3 p)
    {
        // The gate and the cream count 60 times a game second, however fast the frames come.
        var steps = _steps.Advance(Engine.Time.DeltaTime);
        for (var i = 0; i < steps && !IsRemoved; i++)
        {
            MovementGate();
            if (KindOf() == Kind.Scoop) CreamBuildUp(p);
        }
        switch (KindOf())
        {
            case Kind.Cake when TrayArea.Contains(p):
                DragMechanics.Consume(this, solidCollider: false);
                Decoration.Find(Engine)?.CakeSet();
                break;
            case Kind.Cream when CakeArea.Contains(p):
                DragMechanics.Consume(this, solidCollider: false);
                DragMechanics.SetOrder(GameObject, sort);
                Decoration.Alpha(GameObject, 0);
                GameObject.LocalPosition = pos;
                Decoration.Find(Engine)?.CreamColorSet(GameObject);
                break;
            case Kind.Plate when Engine.Find(Decoration.TrayName)?.Sprite is { } tray && tray.Bounds.Contains(p.X, p.Y):
                DragMechanics.Consume(this, solidCollider: false);
                GameObject.LocalPosition = pos;
                Decoration.Alpha(GameObject, 0);
                // Back at its own order, so the drag the plate gets again starts from its authored pose.
                DragMechanics.SetOrder(GameObject, sort);
                Decoration.Find(Engine)?.TraySet(GameObject);
                break;
        }
    }

    /// <summary>
    /// Clears <see cref="_spreadSinceMove"/> whenever the item has moved since the last recorded position, and
    /// records a new one on the step after: so a moving finger clears it every second step (30
    /// times a game second), and a resting finger never.
    /// </summary>
    private void MovementGate()
    {
        var p = GameObject.WorldPosition;
        if (!_recorded)
        {
            _recordedAt = p;
            _recorded = true;
        }
        if (Vector3.DistanceSquared(_recordedAt, p) >= MovedSquared)
        {
            _recorded = false;
            _spreadSinceMove = false;
        }
    }

    private void CreamBuildUp(Vector3 p)
    {
        // Over the cream as drawn: its picture shares the cake's frame, most of it empty below the cake.
        if (Engine.Find(CreamLayerName)?.Sprite is not { } cream || !cream.DrawnBounds.Contains(p.X, p.Y) || _spreadSinceMove) return;
        _spreadSinceMove = true;
        if (cream.Color.A < 1f)
        {
            cream.Color = Color.White.WithAlpha(cream.Color.A + CreamStep);
            return;
        }
        if (Engine.Find(RubArrowName) is { } arrow) Decoration.Alpha(arrow, 0);
        Engine.Destroy(this);
        Engine.Destroy(GameObject.GetComponent<BoxCollider2D>());
        Decoration.Alpha(GameObject, 0);
        Decoration.Find(Engine)?.ShowTrayButtons();
    }

    // ---- release ----
    protected override void PutBack()
    {
        switch (KindOf())
        {
            case Kind.Cake:
                GuideArrow.Place(Engine, Decoration.OverMold.X, Decoration.OverMold.Y);
                DragMechanics.SetOrder(GameObject, sort);
                GameObject.WorldPosition = pos;
                break;
            case Kind.Cream:
            case Kind.Plate:
                PutItemBack();
                break;
            case Kind.Scoop:
                PutScoopBack();
                break;
        }
    }

    private void PutItemBack()
    {
        GuideArrow.Place(Engine, OffScreen.X, OffScreen.Y);
        if (GameObject.Parent is { } button) ButtonWobble.Start(button, Rot);
        DragMechanics.SetOrder(GameObject, sort);
        Decoration.Alpha(GameObject, 0);
        GameObject.LocalPosition = pos;
    }

    private void PutScoopBack()
    {
        GameObject.LocalScale = scl;
        if (GameObject.GetComponent<ScaleEffect>() is null) GameObject.AddComponent<ScaleEffect>();
        if (Engine.Find(RubArrowName) is { } arrow)
        {
            arrow.KillTweens();
            arrow.LocalPosition = RubArrowParked;
        }
        DragMechanics.SetOrder(GameObject, sort);
        GameObject.LocalPosition = pos;
    }
}
