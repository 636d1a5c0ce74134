using Sprinkle.Game.Shell.Run;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player plays the whole seeded chain with tap to place on: it taps every item up,
/// carries it with the finger up and taps it down, and the chain logs the same events, in the same
/// order, as with drags (times may differ); so does keyboard play, which carries through the same hand.
/// </summary>
public sealed class TapToPlaceChainTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-tap-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private const float Step = 1f / 60f;

    /// <summary>Plays the chain; returns its event names and the items seen carried with no button held.</summary>
    private (List<string> Events, List<string> Log, HashSet<string> CarriedUnpressed) Play(string name, bool tapToPlace, bool throughKeys)
    {
        var data = Path.Combine(_root, name);
        var carried = new HashSet<string>();
        using (var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Seed = 31,
            Audio = new RecordingAudioBackend(),
            Autoplay = !throughKeys,
            AutoplayThroughKeys = throughKeys,
            TapToPlace = tapToPlace,
        }))
        {
            Autoplayer? player = null;
            for (var t = 0f; t < 1800 && player?.Finished is null; t += Step)
            {
                engine.Step(Step);
                player ??= engine.FindObjectOfType<Autoplayer>();
                if (engine.Input.Held) continue;
                foreach (var drag in engine.FindObjectsOfType<ItemDrag>())
                    if (drag.Carried) carried.Add(drag.GameObject.Name);
                foreach (var egg in engine.FindObjectsOfType<Sprinkle.Game.MiniGames.Matches>())
                    if (egg.Carried) carried.Add("line");
            }
            Assert.NotNull(player?.Finished);
        }
        var events = File.ReadLines(Path.Combine(data, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!)
            .ToList();
        var log = File.ReadLines(Path.Combine(data, "log.txt")).Select(l => Regex.Replace(l, @"^\d\d:\d\d:\d\d\.\d{3} ", "")).ToList();
        return (events, log, carried);
    }

    /// <summary>The built-in player, and keyboard play driven by Space alone (a single switch).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_taps_the_chain_through_with_the_same_events_as_with_drags(bool throughKeys)
    {
        var (dragged, draggedLog, noneCarried) = Play("drag", tapToPlace: false, throughKeys);
        var (tapped, tappedLog, carried) = Play("tap", tapToPlace: true, throughKeys);

        Assert.Empty(noneCarried);
        // Items of the cooking scenes, puzzle pieces and the similar shape's lines were carried by taps.
        Assert.Contains("MilkBox", carried);
        Assert.Contains("line", carried);
        Assert.Contains(Sprinkle.Game.Cooking.Decoration.ScoopName, carried);
        Assert.True(carried.Count > 10, $"carried by taps: {string.Join(", ", carried)}");
        Assert.Equal(dragged, tapped);
        // The same moves, misses included (a wrong pair of eggs is still a miss when tapped).
        Assert.Equal(draggedLog, tappedLog);
    }
}
