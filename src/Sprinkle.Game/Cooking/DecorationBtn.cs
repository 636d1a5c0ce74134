using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The tap of a colour machine and, once a machine is chosen, of its nozzle. A machine tap takes
/// every machine out of play, flies the chosen one to the middle and sends the others up; only then
/// does its nozzle take a tap, once, which starts the spray.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class DecorationBtn : Behaviour, ITapHandler
{
    public const string MachineTag = "CreamBox";
    public const string NozzleName = "ToppingMachineBtn";
    public const int ChosenOrder = 50;

    /// <summary>Colour number of this machine (unused on a nozzle).</summary>
    public int SelectedCream;

    /// <summary>Every colour machine of the scene (unused on a nozzle).</summary>
    public GameObject[] ColorMachine = [];

    public void OnTap()
    {
        if (DragMechanics.Blocked(Engine)) return;
        if (GameObject.Tag == MachineTag) MachineTapped();
        if (GameObject.Name == NozzleName) NozzleTapped();
    }

    private void MachineTapped()
    {
        var chosen = GameObject;
        foreach (var machine in ColorMachine)
        {
            Decoration.SetTappable(machine, false);
            Engine.Destroy(machine.GetComponent<ScaleEffect>());
            machine.KillTweens();
            machine.LocalScale = Decoration.MachineRestScale;
        }
        var scene = Decoration.Find(Engine);
        scene?.ColorMachines.Remove(chosen);
        Decoration.SetOrders(chosen, ChosenOrder);
        chosen.TweenScale(Vector3.One, 1f).SetEase(Ease.Linear);
        foreach (var other in scene?.ColorMachines ?? [])
        {
            foreach (var part in new[] { other, other.GetChild(0), other.GetChild(1), other.GetChild(2) }) Decoration.Alpha(part, 0.7f);
            other.TweenMove(new Vector3(other.WorldPosition.X, Decoration.StandUpY, 0), 0.5f)
                .SetDelay(0.1f).SetEase(Ease.InElastic, 0.25f, 0.25f);
        }
        chosen.TweenMove(Decoration.MachineStage, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Engine.Run.Cake.ActiveMachine = chosen;
            Decoration.downArrow(Engine, Decoration.OverNozzle.X, Decoration.OverNozzle.Y);
            chosen.GetChild(2).AddComponent<DecorationBtn>();
        });
    }

    private void NozzleTapped()
    {
        GuideArrow.MakeTransparent(Engine);
        Destroy(this);
        Engine.Destroy(GameObject.GetComponent<BoxCollider2D>());
        Decoration.Find(Engine)?.ColorParticles();
    }
}
