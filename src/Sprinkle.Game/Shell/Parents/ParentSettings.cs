using System.Globalization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// The grown-ups' choices, kept in the prefs. A key never written is the game as it always was; a
/// value that is none of the choices is read as that default, with one warning a run.
/// </summary>
public static class ParentSettings
{
    public const string PlayMinutesKey = "ParentsPlayMinutes";
    public const string AdsOffKey = "ParentsAdsOff";
    public const string MusicLevelKey = "ParentsMusicLevel";
    public const string EffectsLevelKey = "ParentsEffectsLevel";
    public const string CalmInputKey = "ParentsCalmInput";

    /// <summary>Minutes of play a day; 0 is no limit.</summary>
    public static readonly int[] PlayMinutesChoices = [0, 15, 30, 45, 60];

    /// <summary>Volume levels in percent, loudest first.</summary>
    public static readonly int[] LevelChoices = [100, 75, 50, 25, 0];

    public static int PlayMinutes(Engine engine) => Read(engine, PlayMinutesKey, 0, v => Array.IndexOf(PlayMinutesChoices, v) >= 0);

    public static bool AdsOff(Engine engine) => Read(engine, AdsOffKey, 0, v => v is 0 or 1) == 1;

    public static bool CalmInput(Engine engine) => Read(engine, CalmInputKey, 0, v => v is 0 or 1) == 1;

    /// <summary>The music's share of its usual volume, 0 to 1.</summary>
    public static float MusicLevel(Engine engine) => Read(engine, MusicLevelKey, 100, v => Array.IndexOf(LevelChoices, v) >= 0) / 100f;

    /// <summary>The sound effects' share of their usual volume, 0 to 1.</summary>
    public static float EffectsLevel(Engine engine) => Read(engine, EffectsLevelKey, 100, v => Array.IndexOf(LevelChoices, v) >= 0) / 100f;

    /// <summary>The choice after the current one, round the list.</summary>
    public static int Next(int[] choices, int current)
    {
        var i = Array.IndexOf(choices, current);
        return choices[(i + 1) % choices.Length];
    }

    private static int Read(Engine engine, string key, int fallback, Func<int, bool> valid)
    {
        if (!engine.Prefs.HasKey(key)) return fallback;
        var value = engine.Prefs.GetInt(key);
        if (valid(value)) return value;
        if (engine.Services.Get<ParentsState>().WarnedKeys.Add(key))
            engine.Log.Warning($"parents' corner: prefs '{key}' holds {value.ToString(CultureInfo.InvariantCulture)}, which is not one of its choices; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }
}
