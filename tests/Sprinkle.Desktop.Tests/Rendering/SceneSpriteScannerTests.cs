/*
 * Checks which sprite paths SceneSpriteScanner collects for a scene, using a small content tree in
 * a temporary folder. xUnit builds a new instance for each test, so the constructor writes the
 * scenes, template, clip, preset and one-pixel SVGs afresh and Dispose deletes them. A test scans
 * a scene by name and compares the sorted paths with the sprites that scene can reach.
 */
using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

public sealed class SceneSpriteScannerTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("sprinkle-scan-").FullName;

    public SceneSpriteScannerTests()
    {
        // Kitchen/Unused and Cards/Other are decoys: they exist on disk but nothing names them, so
        // taking every sprite beside a used one would fail the Kitchen test.
        foreach (var sprite in new[] { "Kitchen/Bowl", "Kitchen/Spoon", "Kitchen/Unused", "Shared/Star", "Cards/Set/Apple", "Cards/Set/Pear", "Cards/Other", "Puzzle3.1/Back", "Puzzle3.1/Tiles/One", "Puzzle3.1/Tiles/Two" })
            Write($"sprites/{sprite}.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>""");
        // Star is two steps away: template Jar, then preset Twinkle. Kitchen/Nowhere has no file
        // and must not be reported.
        Write("scenes/Kitchen.yaml", """
            objects:
              - name: Bowl
                sprite: Kitchen/Bowl
                components: [ { Animator: { clips: [Stir] } } ]
              - template: Jar
              - name: Deck
                components: [ { Cards: { folder: Cards/Set } } ]
              - name: Missing
                sprite: Kitchen/Nowhere
            """);
        // A scene whose sprites live in a folder with a dot in its name, and a call naming a template.
        Write("scenes/Puzzle3.1.yaml", """
            objects:
              - name: Puzzle
                sprite: Puzzle3.1/Back
                components: [ { Tiles: { folder: Puzzle3.1/Tiles } } ]
                button: { onClick: [ "Jar.Open" ] }
            """);
        Write("templates/Jar.yaml", """
            name: Jar
            components: [ { ParticleEmitter: { preset: Twinkle } } ]
            """);
        Write("animations/Stir.yaml", """
            length: 1
            tracks:
              - { property: sprite, keys: [[0, Kitchen/Spoon], [0.5, Kitchen/Bowl]] }
            """);
        Write("particles/Twinkle.yaml", "sprites: [Shared/Star]\n");
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void FollowsTemplatesClipsPresetsAndNamedFolders()
    {
        var paths = new SceneSpriteScanner(_content).SpritePaths("Kitchen");

        // Spoon comes from the clip Stir. Bowl is named by both scene and clip but is expected
        // once.
        string[] expected = ["Cards/Set/Apple", "Cards/Set/Pear", "Kitchen/Bowl", "Kitchen/Spoon", "Shared/Star"];
        Assert.Equal(expected, paths.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void FindsSpritesInDottedFoldersAndTemplatesNamedInCalls()
    {
        var paths = new SceneSpriteScanner(_content).SpritePaths("Puzzle3.1");

        // Shared/Star is reached through the call "Jar.Open", since this scene has no template
        // entry for Jar.
        string[] expected = ["Puzzle3.1/Back", "Puzzle3.1/Tiles/One", "Puzzle3.1/Tiles/Two", "Shared/Star"];
        Assert.Equal(expected, paths.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AnUnknownSceneHasNoSprites() =>
        Assert.Empty(new SceneSpriteScanner(_content).SpritePaths("Nowhere"));
}
