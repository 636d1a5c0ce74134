/*
 * Runs the cake picker: a button's cake number goes to SelectButtons, which stores it in the run's
 * shared choices and then loads the first mini-game by way of the loading scene.
 */
using System.Globalization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>The cake selection screen: the chosen cake's number is kept for the whole cooking chain.</summary>
public sealed class SelectionScene : Behaviour
{
    public const string SceneName = "SelectionScene";
    public const string NextScene = "MiniGame1";

    protected override void Start()
    {
        Engine.Ads?.ShowBanner();
        Engine.Ads?.Log("Selection_Start");
        SoundManager.Play(Engine, m => m.SelectionSceneSound);
    }

    public void SelectButtons(int Num)
    {
        // Set before the load starts, since Cakes.Chosen reads it when a scene begins and falls
        // back to cake 1 outside 1 to 5.
        Engine.Run.Cake.Selection = Num;
        // Culture-independent, so the event name is the same under any locale: cake 3 logs
        // Cake_Button_3.
        var number = Num.ToString(CultureInfo.InvariantCulture);
        Engine.Log.Info(number);
        Engine.Ads?.Log("Cake_Button_" + number);
        SoundManager.Play(Engine, m => m.SelectClick);
        SceneFlow.LoadThroughLoadingScene(Engine, NextScene);
    }
}
