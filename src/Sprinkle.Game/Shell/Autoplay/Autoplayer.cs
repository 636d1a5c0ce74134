using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>
/// The built-in player: on every scene it starts the scene player written for it (found among
/// the game's <see cref="IScenePlayer"/> classes) and drives the pointer as a child would.
/// </summary>
public sealed class Autoplayer : Behaviour
{
    private static readonly Lazy<IScenePlayer[]> s_players = new(Generated.Implementations.Of<IScenePlayer>);

    private Scene? _scene;
    private Sequence? _running;
    private Sequence? _adWatch;
    private AutoplayDriver? _driver;

    /// <summary>True while a built-in player drives the pointer; hosts then leave the pointer alone.</summary>
    public static bool Active(Engine engine) => engine.Input.DrivenByGame;

    /// <summary>
    /// Plays every scene with a guide through keyboard play with Space alone, as a child with a
    /// single switch would (the scene players and their deliberate mistakes are left out).
    /// </summary>
    public bool ThroughKeys { get; set; }

    public string? CurrentPlayer { get; private set; }

    /// <summary>
    /// Set once the player has nothing more to play: it came back to the cake selection after a
    /// whole pass, the chain leads on to a scene that is not built, or a scene has no player.
    /// </summary>
    public string? Finished { get; private set; }

    /// <summary>Game seconds spent in the current scene.</summary>
    public float SecondsInScene { get; private set; }

    private string? FinishedAt(string scene)
    {
        if (scene == "SelectionScene" && Engine.Run.Loading.PreviousScene == LastSceneOfTheChain)
            return "a whole pass of the chain, back at the cake selection";
        if (scene == SceneFlow.LoadingSceneName && Engine.Run.Loading.SceneName is { Length: > 0 } next && !Engine.Scenes.BuildList.Contains(next))
            return $"the chain goes on to '{next}', which is not built";
        return null;
    }

    /// <summary>The scene whose Next leads back to the cake selection.</summary>
    public const string LastSceneOfTheChain = "Decoration2";

    public static IScenePlayer? PlayerFor(string scene) => s_players.Value.FirstOrDefault(p => p.Scenes.Contains(scene));

    protected override void Awake()
    {
        Engine.Input.DrivenByGame = true;
        Engine.Keys.DrivenByGame = true;
    }

    protected override void OnDestroy()
    {
        Engine.Input.DrivenByGame = false;
        Engine.Keys.DrivenByGame = false;
    }

    protected override void Update()
    {
        // A full-screen ad can come up in any scene; the scene's player waits under it. On the
        // switch, the ad is closed like anything else.
        if (!ThroughKeys && Engine.Ads?.FullScreenAdShowing == true && _adWatch is not { IsDone: false })
        {
            _driver ??= new AutoplayDriver(Engine);
            _adWatch = StartSequence(AdWatcher.Watch(_driver));
        }
        var scene = Engine.Scenes.ActiveScene;
        if (scene == _scene)
        {
            SecondsInScene += Engine.Time.UnscaledDeltaTime;
            return;
        }
        _scene = scene;
        SecondsInScene = 0;
        if (FinishedAt(scene.Name) is { } reason)
        {
            Finished ??= reason;
            Engine.Log.Info("autoplay: done: " + reason);
        }
        _running?.Stop();
        _driver ??= new AutoplayDriver(Engine);
        if (ThroughKeys && Guidance.SceneGuides.For(scene.Name) is not null)
        {
            CurrentPlayer = nameof(SwitchPlayer);
            _running = StartSequence(SwitchPlayer.Play(Engine));
            return;
        }
        var player = PlayerFor(scene.Name);
        CurrentPlayer = player?.GetType().Name;
        if (player is null && scene.Name != SprinkleGame.StartupSceneName)
        {
            Engine.Log.Warning($"autoplay: nothing knows how to play '{scene.Name}'");
            Finished ??= $"nothing knows how to play '{scene.Name}'";
            return;
        }
        if (player is null) return;
        _running = StartSequence(AdWatcher.PausedUnderAds(Engine, player.Play(_driver)));
    }
}
