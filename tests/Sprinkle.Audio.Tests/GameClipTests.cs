/*
 * Checks the clips synthesised from the recipe folder: the names in the two lists exist with the
 * right loop flag, each recipe file gives an audible clip within the peak limit, the music is long
 * enough, and no cue drowns it. The clips come from AudioTestKit's GameClips, a lazy dictionary
 * that the tests share, so the folder is synthesised once and a recipe that fails to load fails
 * any test that reads it. LoudestMoment reduces a clip to one loudness figure for the comparison
 * with the music.
 */
using static Sprinkle.Audio.Tests.AudioTestKit;

namespace Sprinkle.Audio.Tests;

public sealed class GameClipTests
{
    private static readonly string[] Loops = ["MilkSound", "FlourSound", "MixerSound", "VanillaSound", "OvenSound", "SpraySound", "Music"];

    private static readonly string[] OneShots =
    [
        "buttonClick", "SelectClick", "MainMenuSound", "SelectionSceneSound", "MixingSceneStartSound", "EggStrickSOund",
        "EggSound", "SaltSound", "bakingSceneSound", "OvenBtnSound", "DecorationStartScene", "Decoration2StartSound",
        "Decoration2EndSound", "EatingSound", "CardSceneStartSound", "CardSceneEndSound", "CardCorrectMatchSound",
        "CardWrongMatchSound", "NormalTapSound", "MiniGameShadowStartSound", "MiniGameShadowEndSound", "MiniGame3StartSound",
        "MiniGame3EndSound", "MiniGame4StartSound", "MiniGame4EndSound", "MiniGame5StartSound", "MiniGame5EndSound",
        "NormalBtnSound", "ObjectPlacingSound", "ObjectReleaseSound", "FinalTaskSound", "FinalClappingSound",
        "Cheer1", "Cheer2", "Cheer3", "Cheer4", "HitPS",
    ];

    /// <summary>
    /// Gives one row per recipe file, not per listed name, so a new recipe is tested without being
    /// added to the lists above.
    /// </summary>
    public static TheoryData<string> AllRecipes()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(ContentAudioFolder(), "*.yaml"))
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }

        return data;
    }

    [Fact]
    public void EveryClipTheGameAsksForIsThereUnderItsExactName()
    {
        IReadOnlyDictionary<string, AudioClip> clips = GameClips;

        Assert.All(OneShots.Concat(Loops), name => Assert.True(clips.ContainsKey(name), $"{name} is missing"));
        // "buttonClick" is in the dictionary, so this fails if the lookup ever ignores case.
        Assert.False(clips.ContainsKey("buttonclick"));
        Assert.All(Loops, name => Assert.True(clips[name].Loop, name));
        Assert.All(OneShots, name => Assert.False(clips[name].Loop, name));
    }

    [Theory]
    [MemberData(nameof(AllRecipes))]
    public void RecipeSynthesisesToAnAudibleCleanClip(string name)
    {
        AudioClip clip = GameClips[name];
        float[] s = clip.Samples;

        Assert.Equal(Rate, clip.SampleRate);
        Assert.True(Rms(s) > 0.005, $"{name} is nearly silent");
        Assert.True(Peak(s) <= SoundLibrary.MaxPeak, $"{name} peaks at {Peak(s)}");
        if (!clip.Loop)
        {
            // A one-shot must start and end at exactly 0 or it clicks; a loop is exempt because
            // its end runs on into its start.
            Assert.Equal(0, s[0]);
            Assert.Equal(0, s[^1]);
        }
    }

    [Fact]
    public void MusicIsALongLoop()
    {
        Assert.InRange(GameClips["Music"].Length, 30f, 60f);
    }

    [Fact]
    public void NoCueIsLouderThanTheMusicAtItsVolume()
    {
        // The game plays the music at 0.3 and the cues at full volume; loudness is compared over 100 ms.
        const float musicVolume = 0.3f;
        // The 0.9 quantile leaves out the loudest tenth of the music's windows, so one accent
        // can't raise the limit. Cues are judged by their loudest window and may be up to 10%
        // above it.
        double music = LoudestMoment(GameClips["Music"].Samples, quantile: 0.9) * musicVolume;

        var tooLoud = GameClips.Where(c => c.Key != "Music")
            .Select(c => (c.Key, Loudness: LoudestMoment(c.Value.Samples, quantile: 1)))
            .Where(c => c.Loudness > music * 1.1)
            .Select(c => $"{c.Key} ({c.Loudness / music:F2}x)")
            .ToList();

        Assert.Empty(tooLoud);
    }

    /// <summary>The given quantile of the loudness (RMS) of 100 ms windows.</summary>
    private static double LoudestMoment(float[] s, double quantile)
    {
        // 4410 samples. Windows start every 2205, so they overlap by half and fewer than 2205
        // samples at the end go unmeasured.
        int window = Rate / 10;
        var levels = new List<double>();
        for (int i = 0; i + window <= s.Length; i += window / 2)
        {
            levels.Add(Rms(s.AsSpan(i, window)));
        }

        if (levels.Count == 0)
        {
            // A clip shorter than one window is measured as if silence filled the rest: a quarter
            // of a window at RMS 0.4 counts as 0.4 · √0.25 = 0.2.
            levels.Add(Rms(s) * Math.Sqrt(s.Length / (double)window));
        }

        levels.Sort();
        // With 11 levels, quantile 0.9 picks index 9 and quantile 1 the last, the loudest.
        return levels[(int)Math.Round((levels.Count - 1) * quantile)];
    }
}
