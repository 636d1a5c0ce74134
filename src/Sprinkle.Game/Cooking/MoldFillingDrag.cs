using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The batter bowl's drag: lifted, it turns its front to the child; it pours the moment it is
/// over the mold; let go anywhere else it is put back on the table.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MoldFillingDrag : ItemDrag
{
    public const string BowlName = "Bowl";
    public const string BatterLayer = "BowlMixture";
    public const string FrontLayer = "BowlFront";

    /// <summary>Over the mold; its edges are outside.</summary>
    public static readonly DropArea MoldArea = new(0.34f, 5.01f, -2.53f, 1.93f);

    private static readonly Vector2 OverMold = new(2.69f, 0.71f);
    private static readonly Vector2 OffScreen = new(-50f, 0.71f);

    private bool IsBowl => GameObject.Name == BowlName;

    /// <summary>The batter and the bowl's front are drawn just above the bowl, wherever it is.</summary>
    private void LayersAbove(int order)
    {
        DragMechanics.SetOrder(GameObject.FindPath(BatterLayer), order + 1);
        DragMechanics.SetOrder(GameObject.FindPath(FrontLayer), order + 2);
    }

    protected override void Lift()
    {
        if (!IsBowl) return;
        DragMechanics.StandardLift(Engine, GameObject, scl, OverMold.X, OverMold.Y);
        LayersAbove(DragMechanics.LiftedOrder);
        MoldFillingScene.SetSprite(GameObject, MoldFillingScene.HeldBowlSprite);
    }

    protected override void Moved(Vector3 at)
    {
        if (!IsBowl || !MoldArea.Contains(at)) return;
        DragMechanics.Consume(this, solidCollider: true);
        GameObject.LocalPosition = new Vector3(0.54f, 2f, 0);
        GameObject.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        MoldFillingScene.Find(Engine)?.BowlSet();
    }

    protected override void PutBack()
    {
        if (!IsBowl) return;
        DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => GuideArrow.Place(Engine, OffScreen.X, OffScreen.Y));
        LayersAbove(sort);
        MoldFillingScene.SetSprite(GameObject, MoldFillingScene.RestingBowlSprite);
    }
}
