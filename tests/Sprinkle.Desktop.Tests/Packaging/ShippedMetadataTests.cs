/*
 * Runs the packaging script into a fresh temporary folder and checks the two files it writes. The
 * constructor does the work before each test: it starts bash, fails with the script's own error
 * text on a non-zero exit code, then loads the desktop entry as a dictionary and the metainfo as
 * XML. The tests only read those two fields, and Dispose removes the folder.
 */
using System.Diagnostics;
using System.Xml.Linq;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Desktop.Tests.Packaging;

/// <summary>
/// The menu entry and the software centre's metainfo, as tools/package/metadata.sh makes them for
/// every package: one version (the program's own), and a menu entry the desktop can file.
/// </summary>
public sealed class ShippedMetadataTests : IDisposable
{
    // The desktop menu's main categories; an entry must name exactly one.
    private static readonly string[] MainCategories =
        ["AudioVideo", "Audio", "Video", "Development", "Education", "Game", "Graphics", "Network", "Office", "Science", "Settings", "System", "Utility"];

    private readonly string _out = Path.Combine(Path.GetTempPath(), "sprinkle-metadata-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> _entry;
    private readonly XElement _metainfo;

    public ShippedMetadataTests()
    {
        var root = Path.GetDirectoryName(SprinkleGame.FindContentRoot())!;
        var make = Process.Start(new ProcessStartInfo("bash", [Path.Combine(root, "tools/package/metadata.sh"), _out, "/opt/x/Sprinkle"])
        {
            RedirectStandardError = true,
        })!;
        // Read to the end before waiting: a script that filled the error pipe while nobody read it
        // would never exit.
        var errors = make.StandardError.ReadToEnd();
        make.WaitForExit();
        Assert.True(make.ExitCode == 0, "metadata.sh failed: " + errors);
        // Section headers drop out because they hold no '='. Each line is cut at its first '='
        // only, so a value may contain more of them, and a key given twice makes ToDictionary
        // throw.
        _entry = File.ReadAllLines(Path.Combine(_out, "sprinkle.desktop"))
            .Where(l => l.Contains('=') && !l.StartsWith('#'))
            .Select(l => l.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1]);
        _metainfo = XDocument.Load(Path.Combine(_out, "io.github.sprinklegame.Sprinkle.metainfo.xml")).Root!;
    }

    public void Dispose() => Directory.Delete(_out, true);

    [Fact]
    public void BothCarryTheProgramsOwnVersion()
    {
        // Takes the first release in document order, so the newest one has to be listed first.
        var newest = _metainfo.Element("releases")!.Elements("release").First().Attribute("version")!.Value;
        Assert.Equal(Program.Version, newest);
        Assert.Equal(Program.Version, _entry["X-Sprinkle-Version"]);
    }

    [Fact]
    public void TheEntryNamesOneMainCategoryAndTheGivenProgram()
    {
        var categories = _entry["Categories"].Split(';', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(categories, MainCategories.Contains);
        Assert.Equal("/opt/x/Sprinkle", _entry["Exec"]);
    }

    [Fact]
    public void TheMetainfoLaunchesTheEntryAndDeclaresItsAds()
    {
        Assert.Equal("sprinkle.desktop", _metainfo.Element("launchable")!.Value);
        var rating = _metainfo.Element("content_rating")!;
        Assert.Equal("oars-1.1", rating.Attribute("type")!.Value);
        Assert.Contains(rating.Elements("content_attribute"), a => a.Attribute("id")!.Value == "money-advertising" && a.Value != "none");
    }
}
