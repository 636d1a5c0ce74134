using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Parents;

/// <summary>A returning player's data folder with the grown-ups' settings written before the game starts.</summary>
internal static class ParentsTestKit
{
    /// <summary>A device that has been through the privacy notice, the age gate and the first settings.</summary>
    public static readonly Dictionary<string, int> Returning = new()
    {
        ["Privacy"] = 1, ["AgeConsent"] = 1, ["ConsentSet"] = 1, ["IsFirstTime"] = 1, ["Music"] = 1, ["Volume"] = 1, ["Vibration"] = 1,
    };

    public static void WritePrefs(string dataDir, IReadOnlyDictionary<string, int> extra)
    {
        var all = new Dictionary<string, int>(Returning);
        foreach (var (k, v) in extra) all[k] = v;
        File.WriteAllText(Path.Combine(dataDir, "prefs"), JsonSerializer.Serialize(all));
    }

    /// <summary>The game on a clock of the test's, in the data folder given.</summary>
    public static GameHost Start(string scene, TempDataDir dir, FakeTimeProvider clock) =>
        GameHost.Start(scene, o => o with { Clock = clock }, dataDir: dir);

    public static ParentsCorner Corner(GameHost g) => ParentsCorner.Of(g.Engine) ?? throw new InvalidOperationException("no parents' corner");
}
