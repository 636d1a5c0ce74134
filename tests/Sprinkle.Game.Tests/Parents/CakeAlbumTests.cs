/*
 * Tests the album of finished cakes: recording to one JSON file per cake, loading them newest
 * first, paging through them on screen and saving them as pictures. Most tests record made-up
 * cakes with fixed times into a temporary folder, then look at the files, the loaded entries or
 * the album page. Trouble with files must never stop play; it is reported as a single log line
 * starting with "album:", which the tests count. The last test covers how the pictures folder is
 * chosen.
 */
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Parents;

public sealed class CakeAlbumTests
{
    private static readonly DateTimeOffset Morning = new(2027, 3, 4, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds an entry with two layers, a plate and a cake base. The album page test relies on that
    /// number when it counts the layer objects in a slot.
    /// </summary>
    private static AlbumEntry Cake(DateTimeOffset made, int cake) =>
        new(made, cake,
        [
            new AlbumLayer("Decoration/Plate in Front/Plate2", 0, -1, 6, 3.8f, 0, 2, "#FFFFFFFF"),
            new AlbumLayer("PouringScene/ShapCakeBase1/Shape1BackedColor3", 0, 0, 4.6f, 6, 0, 10, "#FFFFFFFF"),
        ]);

    private static string AlbumDir(TempDataDir dir) => Path.Combine(dir, CakeAlbum.FolderName);

    [Fact]
    public void The_newest_sixty_cakes_are_kept_newest_first_even_when_two_finish_in_the_same_second()
    {
        using var dir = new TempDataDir();
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        // Integer division gives cakes in pairs the same second, so i = 0 and 1 share second 0,
        // and i = 64 stands alone at second 32. File names must therefore differ for equal times,
        // or one cake would overwrite another and fewer than 60 would be left.
        for (var i = 0; i < 65; i++) CakeAlbum.Record(g.Engine, Cake(Morning.AddSeconds(i / 2), i % 5 + 1));

        Assert.Equal(CakeAlbum.Keep, Directory.GetFiles(AlbumDir(dir), "cake-*.json").Length);
        var album = CakeAlbum.Load(g.Engine);
        Assert.Equal(CakeAlbum.Keep, album.Count);
        // The five oldest went: the newest is the 65th, the oldest kept the 6th.
        Assert.Equal(Morning.AddSeconds(64 / 2), album[0].Made);
        // The sixth cake has i = 5, and 5 / 2 is 2, so the oldest entry kept was made two seconds
        // after Morning.
        Assert.Equal(Morning.AddSeconds(5 / 2), album[^1].Made);
        // Equal times are allowed next to each other because of the pairs.
        Assert.True(album.Zip(album.Skip(1)).All(p => p.First.Made >= p.Second.Made));
        Assert.DoesNotContain(g.Engine.Log.Lines, l => l.StartsWith("album:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers text that does not parse, an empty file, and JSON that parses but lacks something an
    /// entry needs, either the layers or a layer's picture.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "{ this is not" },
        { "empty", "" },
        { "no layers", """{ "made": "2027-03-04T09:00:00+00:00", "cake": 2 }""" },
        { "a layer without its picture", """{ "made": "2027-03-04T09:00:00+00:00", "cake": 2, "layers": [ { "x": 1 } ] }""" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_skipped_with_one_warning_and_the_rest_of_the_album_still_shows(string what, string text)
    {
        using var dir = new TempDataDir();
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        CakeAlbum.Record(g.Engine, Cake(Morning, 1));
        CakeAlbum.Record(g.Engine, Cake(Morning.AddMinutes(20), 3));
        // The name puts the damaged file at 09:10, between the good cakes of 09:00 and 09:20, so
        // loading has to carry on past it to return both.
        File.WriteAllText(Path.Combine(AlbumDir(dir), "cake-20270304-091000-000.json"), text);

        var album = CakeAlbum.Load(g.Engine);
        Assert.Equal([3, 1], album.Select(e => e.Cake));
        // Loading again must not repeat the warning; the single log line is checked after both
        // loads.
        CakeAlbum.Load(g.Engine);
        var warning = Assert.Single(g.Engine.Log.Lines, l => l.StartsWith("album:", StringComparison.Ordinal));
        Assert.Contains("cake-20270304-091000-000.json", warning);
        Assert.Contains("skipped", warning);
        _ = what; // names the case in the list
    }

    [Fact]
    public void The_album_page_shows_the_cakes_three_to_a_page_and_turns_with_the_arrows_and_a_swipe()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>());
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        // Seven cakes at three to a page make pages of 3, 3 and 1. Page counts from zero, so two
        // taps to the right lead to page 2, the last.
        for (var i = 0; i < 7; i++) CakeAlbum.Record(g.Engine, Cake(Morning.AddMinutes(i), i % 5 + 1));

        g.TapUi("AlbumButton");
        var page = g.Controller<AlbumPage>();
        Assert.True(page.Shown);
        Assert.Equal(3, page.Pages);
        Assert.True(g.Find("AlbumSlot1").ActiveInHierarchy);
        Assert.Equal(2, g.Find("AlbumSlot1").Children.Count(c => c.Name == "AlbumLayer"));

        g.TapUi("AlbumRight");
        g.TapUi("AlbumRight");
        Assert.Equal(2, page.Page);
        // The last page holds one cake.
        Assert.True(g.Find("AlbumSlot1").ActiveInHierarchy);
        Assert.False(g.Engine.Find("AlbumSlot2")!.ActiveSelf);

        // A swipe to the right goes back a page.
        var cam = g.Engine.Camera;
        // Positions are given as shares of the screen and turned into world points, so the drag
        // covers 30 percent of the width at any screen size.
        g.Host.Press(cam.ScreenToWorld(new System.Numerics.Vector2(cam.ScreenWidth * 0.3f, cam.ScreenHeight * 0.5f)));
        g.Host.DragTo(cam.ScreenToWorld(new System.Numerics.Vector2(cam.ScreenWidth * 0.6f, cam.ScreenHeight * 0.5f)));
        g.Host.Release();
        Assert.Equal(1, page.Page);

        g.TapUi("AlbumClose");
        Assert.False(page.Shown);
        // Closing the page must leave the game's ForUI flag cleared as well, not just hide the
        // page.
        Assert.False(g.Engine.Run.Game.ForUI);
    }

    [Fact]
    public void Keyboard_play_finds_the_way_out_of_the_album_and_the_corner()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>());
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        g.TapUi("AlbumButton");
        var page = g.Controller<AlbumPage>();
        Assert.True(page.Shown);
        // Tab brings up the focus ring and Enter presses what it rests on, so the way out has to
        // be the first thing focused on the page.
        g.Host.PressKey(Sprinkle.Runtime.Input.Key.Tab);
        g.Host.PressKey(Sprinkle.Runtime.Input.Key.Enter);
        g.Run(0.5f);
        Assert.False(page.Shown);

        var corner = ParentsTestKit.Corner(g);
        corner.ShowCorner();
        g.Run(0.5f);
        // The ring is up already: it went to the corner's way out.
        g.Host.PressKey(Sprinkle.Runtime.Input.Key.Enter);
        g.Run(0.5f);
        Assert.False(corner.CornerShown);

        // The back key closes either, and does not bring the exit popup behind them.
        g.TapUi("AlbumButton");
        g.Host.Back();
        Assert.False(page.Shown);
        corner.ShowCorner();
        g.Host.Back();
        Assert.False(corner.CornerShown);
        Assert.False(g.Find("ExitPopBg").ActiveSelf);
    }

    [Fact]
    public void An_empty_album_says_so()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>());
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        g.TapUi("AlbumButton");
        Assert.True(g.Find("AlbumEmpty").ActiveInHierarchy);
        Assert.False(g.Engine.Find("AlbumSlot1")!.ActiveSelf);
    }

    /// <summary>
    /// Stands in for real drawing, so that saving can be tested without graphics. It either throws
    /// the IOException of a full disk or writes a tiny file and notes its path.
    /// </summary>
    private sealed class Painter(bool fails) : IAlbumPainter
    {
        public List<string> Written { get; } = new();

        public void SavePng(AlbumEntry entry, string file)
        {
            if (fails) throw new IOException("disk full");
            File.WriteAllText(file, "png");
            Written.Add(file);
        }
    }

    [Fact]
    public void Saving_writes_one_dated_file_each_and_a_picture_that_cannot_be_written_is_one_warning()
    {
        using var dir = new TempDataDir();
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        var state = g.Engine.Services.Get<ParentsState>();
        // The first two cakes share a time on purpose, which forces the "(2)" in the second name.
        var entries = new[] { Cake(Morning, 1), Cake(Morning, 2), Cake(Morning.AddDays(1), 3) };

        state.Painter = new Painter(fails: false);
        // The test does not create this folder, and writing a file into a missing folder throws,
        // so SaveToPictures has to create it before it calls the painter.
        var pictures = Path.Combine(dir, "Pictures");
        var saved = CakeAlbum.SaveToPictures(g.Engine, entries, pictures);
        Assert.Equal(
            ["Sprinkle cake 2027-03-04 09-00-00.png", "Sprinkle cake 2027-03-04 09-00-00 (2).png", "Sprinkle cake 2027-03-05 09-00-00.png"],
            saved.Select(Path.GetFileName));

        state.Painter = new Painter(fails: true);
        // Three pictures fail here, yet one warning is expected for the whole save, and no failed
        // file may be listed as saved.
        Assert.Empty(CakeAlbum.SaveToPictures(g.Engine, entries, pictures));
        Assert.Single(g.Engine.Log.Lines, l => l.StartsWith("album: cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cake_that_cannot_be_kept_is_one_warning_and_play_goes_on()
    {
        using var dir = new TempDataDir();
        // A file where the album folder should be.
        File.WriteAllText(AlbumDir(dir), "in the way");
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        // Record must swallow the failure: an exception would end the test here, before the
        // warning is counted and the menu is seen still running.
        CakeAlbum.Record(g.Engine, Cake(Morning, 1));
        Assert.Single(g.Engine.Log.Lines, l => l.StartsWith("album: cannot keep", StringComparison.Ordinal));
        g.Run(1);
        Assert.Equal("MainMenu", g.ActiveScene);
    }

    /// <summary>
    /// Only an absolute path is taken as it stands; null, an empty string and a relative path all
    /// fall back to Pictures under the home folder. Variables come from a lookup function, so the
    /// real environment plays no part.
    /// </summary>
    [Theory]
    [InlineData("/home/kim/Bilder", "/home/kim", "/home/kim/Bilder")]
    [InlineData(null, "/home/kim", "/home/kim/Pictures")]
    [InlineData("", "/home/kim", "/home/kim/Pictures")]
    [InlineData("relative/dir", "/home/kim", "/home/kim/Pictures")]
    public void The_pictures_folder_is_xdg_pictures_dir_else_pictures_at_home(string? xdg, string home, string expected) =>
        Assert.Equal(expected, PicturesFolder.Resolve(name => name switch { "XDG_PICTURES_DIR" => xdg, "HOME" => home, _ => null }));
}
