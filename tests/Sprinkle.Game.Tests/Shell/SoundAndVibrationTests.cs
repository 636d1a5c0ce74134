/*
 * Checks the sound manager, the music object and the vibration switch in a headless game. Besides
 * the state of the sources, the tests read the event record of the audio backend, which shows the
 * order and volume of what was played. The record starts with the game, so tests that count cues
 * clear it first, and the music and loop tests keep it to cover the start as well.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;

namespace Sprinkle.Game.Tests.Shell;

public sealed class SoundAndVibrationTests
{
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(1, 0, 1f, 0f)]
    [InlineData(0, 1, 0f, 0.3f)]
    public void The_stored_sound_and_music_switches_hold_from_the_first_cue_of_a_relaunch(int volume, int music, float cue, float tune)
    {
        using var data = new TempDataDir();
        // Written before the start, with the set-up and consent keys at 1, so the game takes this
        // for a relaunch and not for a first run that switches everything on.
        File.WriteAllText(System.IO.Path.Combine(data, "prefs"),
            $"{{ \"IsFirstTime\": 1, \"Privacy\": 1, \"AgeConsent\": 1, \"Volume\": {volume}, \"Music\": {music}, \"Vibration\": 1 }}");

        using var g = GameHost.Start("MainMenu", dataDir: data);

        var menuCue = Assert.Single(g.Audio.Events, e => e.Clip == "MainMenuSound");
        // The event holds the volume the cue was played at, so a switch applied only after the cue
        // would show here. A silenced cue must still be recorded.
        Assert.Equal(cue, menuCue.Volume);
        Assert.Equal(tune, g.Find("BgSound").GetComponent<Sprinkle.Runtime.Components.AudioSource>()!.Volume, 3);
    }

    [Fact]
    public void Two_cues_in_one_frame_both_sound_on_the_effect_source()
    {
        using var g = GameHost.Start("FlowA");
        var sm = g.Engine.Run.Sound.Value!;
        g.Audio.Clear();
        sm.PlayEffect(sm.buttonClick);
        sm.PlayEffect(sm.buttonClick);

        var shots = g.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot).ToList();
        Assert.Equal(2, shots.Count);
        Assert.All(shots, e => Assert.Equal(("effect", "buttonClick"), (e.Source, e.Clip)));
    }

    [Fact]
    public void A_new_loop_replaces_the_old_one_and_stopping_nothing_is_harmless()
    {
        using var g = GameHost.Start("FlowA");
        var sm = g.Engine.Run.Sound.Value!;
        // Nothing is looping yet. The expected list below begins with the MilkSound play, so this
        // call must record no event.
        sm.StopLoop();
        sm.PlayLoop(sm.MilkSound);
        sm.PlayLoop(sm.FlourSound);

        Assert.Equal("FlourSound", sm.loopSource!.Clip!.Name);
        Assert.True(sm.loopSource.IsPlaying);
        var loopEvents = g.Audio.Events.Where(e => e.Source == "loop").Select(e => (e.Kind, e.Clip)).ToList();
        Assert.Equal([(AudioEventKind.Play, "MilkSound"), (AudioEventKind.Stop, "MilkSound"), (AudioEventKind.Play, "FlourSound")], loopEvents);

        sm.StopLoop();
        Assert.Null(sm.loopSource.Clip);
        Assert.False(sm.loopSource.IsPlaying);
    }

    [Fact]
    public void The_cheer_always_sounds_a_cheer_and_the_hit_together()
    {
        using var g = GameHost.Start("FlowA");
        var sm = g.Engine.Run.Sound.Value!;
        g.Audio.Clear();
        for (var i = 0; i < 20; i++) sm.PlayCherUp();
        var shots = g.Audio.OneShots.ToList();
        // Each call plays a cheer and then the hit, so 20 calls give 40 shots, cheers at even
        // places and hits at odd ones.
        Assert.Equal(40, shots.Count);
        Assert.All(shots.Where((_, i) => i % 2 == 1), c => Assert.Equal("HitPS", c));
        Assert.All(shots.Where((_, i) => i % 2 == 0), c => Assert.StartsWith("Cheer", c));
        // The hit and a single cheer would make 2 names, so a third proves that the cheers vary.
        Assert.True(shots.Distinct().Count() > 2);

        // With one entry left, the pick has to follow the current length of the array.
        sm.arrayOfCheerUps = [sm.arrayOfCheerUps[2]];
        g.Audio.Clear();
        for (var i = 0; i < 5; i++) sm.PlayCherUp();
        Assert.All(g.Audio.OneShots.Where((_, i) => i % 2 == 0), c => Assert.Equal("Cheer3", c));
    }

    [Fact]
    public void The_music_plays_on_across_scenes_and_a_later_music_object_removes_itself()
    {
        using var g = GameHost.Start("FlowA");
        var first = g.Engine.Run.Music.Value!;
        g.Engine.Scenes.LoadScene("FlowB");
        g.Host.Frames(3);

        Assert.Same(first, g.Engine.Run.Music.Value);
        Assert.Single(g.Engine.AllObjects(), o => o.Name == "BgSound");
        // One play and no stop since the start mean the tune ran through the scene change without
        // a restart.
        Assert.Single(g.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip == "Music");
        Assert.DoesNotContain(g.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.Clip == "Music");
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Scenes_vibrate_only_when_the_vibration_key_reads_one(int? stored, int expected)
    {
        using var g = GameHost.Start("FlowA");
        // The null row leaves the key unwritten, and FlowA has no settings popup to write it, so a
        // missing key must count as off here.
        if (stored is { } v) g.Engine.Prefs.SetInt("Vibration", v);
        Vibration.VibrateIfEnabled(g.Engine);
        Assert.Equal(expected, g.Device.VibrationCount);
    }
}
