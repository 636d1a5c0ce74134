using System.Globalization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// The day's play time against the grown-ups' limit. The seconds are kept in the prefs under the
/// local day they were played on (the services' clock), so a restart goes on counting and a new
/// day starts from nothing. A grown-up who lets the child play on after the limit lifts it for the
/// rest of that day.
/// </summary>
public static class PlayTime
{
    public const string DayKey = "ParentsPlayDay";
    public const string SecondsKey = "ParentsPlaySeconds";
    public const string LiftedDayKey = "ParentsPlayLiftedDay";

    /// <summary>The local day as yyyyMMdd.</summary>
    public static int Today(Engine engine) =>
        int.Parse(engine.Run.Services.Clock.GetLocalNow().ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>Seconds played today.</summary>
    public static int PlayedToday(Engine engine) =>
        engine.Prefs.GetInt(DayKey) == Today(engine) ? Math.Max(0, engine.Prefs.GetInt(SecondsKey)) : 0;

    /// <summary>Adds play time; nothing is counted (or written) while there is no limit.</summary>
    public static void Count(Engine engine, float seconds)
    {
        if (ParentSettings.PlayMinutes(engine) == 0 || seconds <= 0) return;
        var state = engine.Services.Get<ParentsState>();
        var today = Today(engine);
        var played = PlayedToday(engine);
        if (engine.Prefs.GetInt(DayKey) != today)
        {
            engine.Prefs.SetInt(DayKey, today);
            engine.Prefs.SetInt(SecondsKey, 0);
            state.UnwrittenSeconds = 0;
        }
        state.UnwrittenSeconds += seconds;
        var whole = (int)state.UnwrittenSeconds;
        if (whole == 0) return;
        state.UnwrittenSeconds -= whole;
        engine.Prefs.SetInt(SecondsKey, played + whole);
    }

    /// <summary>The limit is set, reached today, and not lifted for today.</summary>
    public static bool IsUp(Engine engine)
    {
        var minutes = ParentSettings.PlayMinutes(engine);
        if (minutes == 0) return false;
        var today = Today(engine);
        if (engine.Prefs.GetInt(LiftedDayKey) == today) return false;
        return PlayedToday(engine) >= minutes * 60;
    }

    /// <summary>A grown-up lets the child play on today.</summary>
    public static void LiftForToday(Engine engine) => engine.Prefs.SetInt(LiftedDayKey, Today(engine));
}
