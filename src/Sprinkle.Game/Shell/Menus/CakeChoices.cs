using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>The cake being made: chosen in the selection, counted while mixing, decorated in the last two scenes.</summary>
public sealed class CakeChoices
{
    private GameObject? _activeMachine;

    /// <summary>The cake picked in the selection carousel.</summary>
    public int Selection { get; set; }

    // The mixing scene's egg and butter in use.
    public int EggCounter { get; set; } = 1;
    public int ButterCounter { get; set; } = 1;

    /// <summary>Colour number of the sprayed base: the selected cream of the machine used.</summary>
    public int FinalCakeNumber { get; set; } = 1;
    public int FinalCreamNumber { get; set; } = 1;
    public int FinalTrayNumber { get; set; } = 1;

    /// <summary>The colour machine the player chose; absent once its scene is gone.</summary>
    public GameObject? ActiveMachine
    {
        get => _activeMachine is { IsAlive: true } ? _activeMachine : null;
        set => _activeMachine = value;
    }

    // The second decoration scene's toppings (0: none chosen).
    public int FinalHorn { get; set; }
    public int FinalEar { get; set; }
    public int FinalIceCream { get; set; }
    public int FinalSheet { get; set; }
    public int FinalSprinkles { get; set; }

    /// <summary>The first decoration scene's choices as a cake that was never decorated has them.</summary>
    public void UseFirstChoices()
    {
        FinalCakeNumber = 1;
        FinalCreamNumber = 1;
        FinalTrayNumber = 1;
        ActiveMachine = null;
    }
}
