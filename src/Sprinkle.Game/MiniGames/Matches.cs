using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Draws a line from its egg: a press starts the line at the egg's anchor, the line's end and the
/// pen tip ("PenTip", a copy of the picture) follow the finger, and the release either joins the
/// egg to its partner (when the pen tips overlap) or takes the line back. With tap to place a tap
/// starts the line, it follows the pointer with no button held, and the next tap ends it there.
/// </summary>
public sealed class Matches : Behaviour, IPressHandler, IReleaseHandler, ICarriedByTaps
{
    /// <summary>The children of an egg: its picture, the pen tip that is carried, the line's anchor.</summary>
    public const string PictureName = "Picture";
    public const string PenTipName = "PenTip";
    public const string AnchorName = "Anchor";
    public const float LineWidth = 0.1f;
    public const int LineOrder = 5;

    /// <summary>While drawing, the pen tip is carried above everything else in the world.</summary>
    public const int CarriedTipOrder = 60;

    public static readonly Vector3 TipHomeAfterMiss = new(0, 0, 0.1f);
    public static readonly Vector3 TipHomeAfterJoin = new(0, 0, -2f);

    /// <summary>The pointer's world point at depth 0, refreshed every frame.</summary>
    public Vector3 pos;

    /// <summary>The anchor of this egg while a line is drawn from it.</summary>
    public GameObject? startingPointPart1;
    public bool LineStart;

    /// <summary>The line object made by the last press.</summary>
    public GameObject? Line;

    /// <summary>The line's colour.</summary>
    public Color Mat = new(1f, 0.42f, 0.545f, 1f);
    public int LCOunter;

    /// <summary>The line being drawn; none once it is fixed.</summary>
    public GameObject? MyLine;

    private int _tipOrder;

    // Tap to place: pressed, to be carried once the press is released; carried until the next press.
    private bool _picking;

    public bool Carried { get; private set; }

    private GameObject? _penTip;

    private GameObject PenTip => _penTip ??= Part(GameObject, PenTipName);

    /// <summary>A recorded pen tip that still sits on an egg with a line anchor.</summary>
    private static GameObject? OnAnEgg(GameObject? tip) => tip?.Parent is { } egg && Parts.Named(egg, AnchorName) is not null ? tip : null;

    private static GameObject AnchorOf(GameObject egg) => Part(egg, AnchorName);

    private static GameObject Part(GameObject egg, string name) =>
        Parts.Named(egg, name) ?? throw new InvalidOperationException($"MiniGame4: egg '{egg.Name}' has no child '{name}'");

    private LineRenderer? Renderer => MyLine is { IsAlive: true } line ? line.GetComponent<LineRenderer>() : null;

    protected override void Update()
    {
        // A popup taking the input, or the back key, lets go of a line carried by a tap.
        if (Carried && (Engine.Run.Game.ForUI || Engine.Input.BackPressedThisFrame)) LetGo();
        if (Engine.Run.Game.ForUI) return;
        pos = DragMechanics.PointerWorld(Engine);
        if (!LineStart) return;
        if (Engine.Run.Puzzles.LinesAL && (Engine.Input.Held || Carried))
        {
            Renderer?.SetPosition(1, pos);
            PenTip.WorldPosition = pos;
        }
        // The finger went up while a popup owned the screen, so this egg never heard the release:
        // the line would otherwise hang on the finger for ever.
        else if (!Engine.Input.Held) TakeLineBack();
    }

    protected override void OnDestroy()
    {
        if (Carried) Engine.StopCarryingPointer(GameObject);
    }

    private void LetGo()
    {
        Carried = false;
        Engine.StopCarryingPointer(GameObject);
        if (LineStart) TakeLineBack();
    }

    public void OnPress()
    {
        if (Engine.Run.Game.ForUI || !Engine.Run.Puzzles.LinesAL) return;
        if (Carried)
        {
            // The tap that ends the line: its release joins or takes it back, as a drag's does.
            Carried = false;
            return;
        }
        _picking = TapToPlace.IsOn(Engine);
        if (MyLine is { IsAlive: true } stale) Destroy(stale);
        var line = Engine.CreateObject("Line", Engine.Find("Lines"));
        var renderer = line.AddComponent<LineRenderer>();
        renderer.PositionCount = 2;
        renderer.UseWorldSpace = true;
        renderer.Color = Mat;
        renderer.Width = LineWidth;
        renderer.Order = LineOrder;
        Line = line;
        startingPointPart1 = AnchorOf(GameObject);
        var start = startingPointPart1.WorldPosition;
        renderer.SetPosition(0, start);
        renderer.SetPosition(1, start);
        MyLine = line;
        LineStart = true;
        CarryTip();
    }

    public void OnRelease()
    {
        if (Engine.Run.Game.ForUI || !Engine.Run.Puzzles.LinesAL) return;
        // A press that started no line (it came while a popup was up) has nothing to end.
        if (!LineStart) return;
        if (_picking && !Engine.Run.EndingOutsideTargets)
        {
            _picking = false;
            Carried = true;
            Engine.CarryPointer(GameObject);
            return;
        }
        _picking = false;
        Carried = false;
        if (!Engine.Run.EndingOutsideTargets && OnAnEgg(Engine.Run.Puzzles.FinalObject) is { } partnerTip && OnAnEgg(Engine.Run.Puzzles.FinalObjectSecond) is { } ownTip)
            Join(ownTip, partnerTip);
        else TakeLineBack();
    }

    /// <summary>The failed release: the line goes and the pen tip is back on its egg.</summary>
    private void TakeLineBack()
    {
        startingPointPart1 = null;
        MiniGameFrame.LogLine(Engine, "noep " + PenTip);
        LineStart = false;
        MiniGameFrame.Cue(Engine, m => m.ObjectReleaseSound);
        if (Renderer is { } renderer)
        {
            renderer.SetPosition(0, Vector3.Zero);
            renderer.SetPosition(1, Vector3.Zero);
        }
        PenTip.LocalPosition = TipHomeAfterMiss;
        PutTipDown();
        if (MyLine is { } line) Destroy(line);
        MyLine = null;
    }

    /// <summary>The line is fixed anchor to anchor, both eggs turn grey and retire.</summary>
    private void Join(GameObject secondTip, GameObject finalTip)
    {
        var e2 = secondTip.Parent!;
        var e1 = finalTip.Parent!;
        MiniGameFrame.LogLine(Engine, e1 + "/" + finalTip + " " + e2 + "/" + secondTip);
        var renderer = Renderer;
        renderer?.SetPosition(0, AnchorOf(e2).WorldPosition);
        renderer?.SetPosition(1, AnchorOf(e1).WorldPosition);
        MyLine = null;
        LineStart = false;
        if (Line is { } line) line.Name = "L" + LCOunter.ToString(CultureInfo.InvariantCulture);
        LCOunter++;
        foreach (var part in new[] { e2, e1, e2.FindPath(PictureName), e1.FindPath(PictureName) })
            if (part?.Sprite is { } sprite) sprite.Color = SimilarShape.RetiredTint;
        MiniGameFrame.LogLine(Engine, e2 + " " + e1);
        if (e2.GetComponent<Matches>() is { } m2) Destroy(m2);
        if (e1.GetComponent<Matches>() is { } m1) Destroy(m1);
        MiniGameFrame.Cue(Engine, m => m.CardCorrectMatchSound);
        finalTip.LocalPosition = TipHomeAfterJoin;
        secondTip.LocalPosition = TipHomeAfterJoin;
        PutTipDown();
        GameObject.SetParent(null, keepWorld: true);
        Engine.Run.Puzzles.FinalObject = null;
        Engine.Run.Puzzles.FinalObjectSecond = null;
    }

    private void CarryTip()
    {
        _tipOrder = DragMechanics.SortOf(PenTip);
        DragMechanics.SetOrder(PenTip, CarriedTipOrder);
    }

    private void PutTipDown() => DragMechanics.SetOrder(PenTip, _tipOrder);
}
