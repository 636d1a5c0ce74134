/*
 * Builds a temporary content folder on disk, with scenes, two SVG sprites and a build list, and
 * creates engines that read from it. The constructor does the disk work, Engine and Host build on
 * Root, and Template or Sprite can add files before a scene needs them. Dispose deletes the
 * folder, so it comes last, after the engines are done with it.
 */
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Runtime.Tests;

/// <summary>A throw-away content folder with a build list, scene files and square sprites.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent(params (string Name, string Yaml)[] scenes)
    {
        ComponentTypes.Register(typeof(TestContent).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "sprinkle-rt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites", "Test"));
        Directory.CreateDirectory(Path.Combine(Root, "templates"));
        Directory.CreateDirectory(Path.Combine(Root, "audio"));
        Sprite("Test/Box100", 100, 100);
        Sprite("Test/Wide", 200, 50);
        foreach (var (name, yaml) in scenes) File.WriteAllText(Path.Combine(Root, "scenes", name + ".yaml"), yaml);
        // The list keeps the argument order, so two scenes a and b give "scenes: [a, b]" and no
        // scenes give "scenes: []".
        File.WriteAllText(Path.Combine(Root, "scenes", "build.yaml"), "scenes: [" + string.Join(", ", scenes.Select(s => s.Name)) + "]\n");
    }

    public string Root { get; }

    public void Sprite(string path, int w, int h) =>
        File.WriteAllText(Path.Combine(Root, "sprites", path + ".svg"),
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\"><rect width=\"{w}\" height=\"{h}\" fill=\"#f0a\"/></svg>");

    public void Template(string name, string yaml) => File.WriteAllText(Path.Combine(Root, "templates", name + ".yaml"), yaml);

    public Engine Engine(string? prefsPath = null) => new(new EngineOptions
    {
        ContentRoot = Root,
        PrefsPath = prefsPath,
        SceneFactory = new FileSceneFactory(Root),
        Seed = 1,
    });

    public HeadlessHost Host(string firstScene)
    {
        var engine = Engine();
        engine.Scenes.LoadSceneNow(firstScene);
        return new HeadlessHost(engine);
    }

    public void Dispose()
    {
        // Directory.Delete throws DirectoryNotFoundException, an IOException, when the folder is
        // gone, so a second Dispose passes quietly.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
