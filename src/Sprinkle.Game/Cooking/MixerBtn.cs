using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// A one-shot tap button of the mixing scene: the vanilla cap, and the standing blender's switch
/// (on as "BlenderSet", off as "BlenderOff"). Used once, it removes itself and its collider.
/// </summary>
[RequiresCollider(typeof(SolidBoxCollider))]
public sealed class MixerBtn : Behaviour, ITapHandler
{
    public void OnTap()
    {
        if (DragMechanics.Blocked(Engine)) return;
        Action<MixingScene>? step = GameObject.Name switch
        {
            "VanillaBottleCap" => s => s.LidBM(),
            "BlenderSet" => s => s.MixerPlay(),
            "BlenderOff" => s => s.BlederBack(),
            _ => null,
        };
        if (step is null) return;
        GuideArrow.MakeTransparent(Engine);
        Destroy(this);
        Engine.Destroy(GameObject.GetComponent<SolidBoxCollider>());
        if (MixingScene.Find(Engine) is { } scene) step(scene);
    }
}
