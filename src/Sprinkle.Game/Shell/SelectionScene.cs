using System.Globalization;
using Sprinkle.Game.Monetization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>The cake selection screen: the chosen cake's number is kept for the whole cooking chain.</summary>
public sealed class SelectionScene : Behaviour
{
    public const string SceneName = "SelectionScene";
    public const string NextScene = "MiniGame1";

    static SelectionScene() => RunState.Register(() => CakeSelection = 0);

    /// <summary>The chosen cake, counted from 1; 0 until the first choice of the run.</summary>
    public static int CakeSelection { get; set; }

    protected override void Start()
    {
        MobAdsNetwork.instance?.ShowBanner();
        AnalyticsInit.Log("Selection_Start");
        SoundManager.Play(m => m.SelectionSceneSound);
    }

    public void SelectButtons(int Num)
    {
        CakeSelection = Num;
        var number = Num.ToString(CultureInfo.InvariantCulture);
        Engine.Log.Info(number);
        AnalyticsInit.Log("Cake_Button_" + number);
        SoundManager.Play(m => m.SelectClick);
        SceneFlow.LoadThroughLoadingScene(NextScene);
    }
}
