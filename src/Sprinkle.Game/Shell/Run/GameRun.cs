using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>
/// Everything one run of the game carries from scene to scene, kept by its engine
/// (<c>engine.Run</c>): the outside services, the values a scene leaves for a later one, and the
/// run's lasting objects. A new engine starts with a fresh one.
/// </summary>
public sealed class GameRun
{
    public RunServices Services { get; } = new();

    /// <summary>The game-state flag (a popup owns the input).</summary>
    public GameManager Game { get; } = new();

    public StartupPlan Startup { get; } = new();
    public LoadingTrip Loading { get; } = new();

    /// <summary>The exit popup's answer: the menu's back key quits once it is given.</summary>
    public bool ExitIsOk { get; set; }

    public CakeChoices Cake { get; } = new();
    public PuzzleState Puzzles { get; } = new();
    public RatingState Rating { get; } = new();

    /// <summary>The pointer's release is being handled off every drop target (puzzle drags read it).</summary>
    public bool EndingOutsideTargets { get; set; }

    /// <summary>Who hears of a changed safe area.</summary>
    public List<Action<RectF>> SafeAreaSubscribers { get; } = new();

    // The run's lasting objects: registered when their scene object wakes, absent once it is gone.
    public LiveSlot<BgSoundController> Music { get; } = new();
    public LiveSlot<SoundManager> Sound { get; } = new();
    public LiveSlot<ParentalGate> ParentalGate { get; } = new();
    public LiveSlot<Shortcuts> Shortcuts { get; } = new();
    public LiveSlot<HelpingHand> HelpingHand { get; } = new();
    public LiveSlot<KeyboardPlay> KeyboardPlay { get; } = new();
    public LiveSlot<SettingPopup> SettingPopup { get; } = new();
}
