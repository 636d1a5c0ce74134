/*
 * Fills scenes from YAML files under a content root and checks those files without starting play.
 * The constructor reads the build list straight away and throws if it is missing or malformed.
 * Populate parses the scene file and hands its object list to a SceneBuilder, along with two
 * lookups that lead back here for templates and particle presets. CheckAll and CheckPresets send
 * content through that same builder on scratch engines, collecting the messages of each
 * SceneLoadException instead of stopping at the first. Parsed files sit in a static cache shared
 * by all instances.
 */
using System.Collections.Concurrent;
using Sprinkle.Runtime.Core;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using static Sprinkle.Runtime.Scenes.YamlTools;

namespace Sprinkle.Runtime.Scenes;

/// <summary>
/// Scenes from content/scenes/NAME.yaml (keys: templates, objects), the build list from
/// content/scenes/build.yaml, shared templates from content/templates and presets from content/particles.
/// </summary>
public sealed class FileSceneFactory : ISceneFactory
{
    /// <summary>
    /// Keyed by file path; an entry counts only while the file's last write time equals its stamp.
    /// Callers receive the cached root itself, so treat its nodes as read-only: an edit would show
    /// up in later loads of the same file.
    /// </summary>
    private static readonly ConcurrentDictionary<string, (DateTime Stamp, YamlMappingNode Root)> s_cache = new();
    private readonly string _content;
    private readonly List<string> _buildList;

    private readonly string[] _extraSceneDirs;

    /// <summary>Extra folders are searched for scene files after content/scenes (tests keep small scenes there).</summary>
    public FileSceneFactory(string contentRoot, params string[] extraSceneDirs)
    {
        _content = Path.GetFullPath(contentRoot);
        _extraSceneDirs = extraSceneDirs;
        var buildFile = Path.Combine(ScenesDir, "build.yaml");
        if (!File.Exists(buildFile)) throw new SceneLoadException([$"{buildFile}: the build list is missing"]);
        var root = Load(buildFile);
        if (Get(root, "scenes") is not YamlSequenceNode scenes)
            throw new SceneLoadException([$"{buildFile}: expected 'scenes:' with a list of scene names"]);
        // An entry without text is kept as an empty name, so the names after it keep their
        // positions.
        _buildList = scenes.Select(n => Str(n) ?? "").ToList();
    }

    public string ScenesDir => Path.Combine(_content, "scenes");
    public IReadOnlyList<string> BuildList => _buildList;

    /// <summary>
    /// The main folder wins, then the extra folders in the order given. If none has the file, the
    /// main path is returned anyway, so that error messages can name where it was expected.
    /// </summary>
    public string SceneFile(string name)
    {
        var main = Path.Combine(ScenesDir, name + ".yaml");
        if (File.Exists(main)) return main;
        foreach (var dir in _extraSceneDirs)
        {
            var extra = Path.Combine(dir, name + ".yaml");
            if (File.Exists(extra)) return extra;
        }
        return main;
    }

    /// <summary>The file that lists the scenes; it is not a scene itself.</summary>
    public const string BuildListName = "build";

    /// <summary>
    /// The name is checked before it becomes part of a path. The build list needs its own test
    /// because it lies in the scenes folder and would otherwise pass for a scene.
    /// </summary>
    public bool Exists(string name) => Assets.Resources.IsSafePath(name) && name != BuildListName && File.Exists(SceneFile(name));

    private static YamlMappingNode Load(string file)
    {
        // The stamp is taken before the read: if the file changes in between, the cache holds an
        // old stamp and the next call reads again.
        var stamp = File.GetLastWriteTimeUtc(file);
        if (s_cache.TryGetValue(file, out var hit) && hit.Stamp == stamp) return hit.Root;
        try
        {
            var root = LoadMapping(File.ReadAllText(file), file);
            s_cache[file] = (stamp, root);
            return root;
        }
        catch (YamlException e)
        {
            // Both parse failures become SceneLoadException, the type the check methods collect,
            // and nothing is cached for the file.
            throw new SceneLoadException([$"{file}: line {e.Start.Line}: {e.Message}"]);
        }
        catch (FormatException e)
        {
            throw new SceneLoadException([e.Message]);
        }
    }

    public void Populate(Scene scene, Engine engine) => Populate(scene, engine, null);

    /// <summary>As <see cref="Populate(Scene, Engine)"/>; values past a component's limits are added to <paramref name="cautions"/>.</summary>
    public void Populate(Scene scene, Engine engine, List<string>? cautions)
    {
        var file = SceneFile(scene.Name);
        if (!Exists(scene.Name)) throw new SceneLoadException([$"{file}: no such scene file"]);
        var root = Load(file);
        foreach (var (k, _) in Pairs(root))
            if (k is not "templates" and not "objects")
                throw new SceneLoadException([$"{file}: unknown top-level key '{k}' (known: templates, objects)"]);
        var local = Get(root, "templates") as YamlMappingNode;
        // The scene's own templates are tried first, then the shared folder, so a scene can
        // replace a shared template by using its name.
        var builder = new SceneBuilder(Path.GetRelativePath(_content, file), engine,
            name => (local is not null ? Get(local, name) as YamlMappingNode : null) ?? SharedFile("templates", name),
            name => SharedFile("particles", name));
        var objects = Get(root, "objects") as YamlSequenceNode ?? new YamlSequenceNode();
        try
        {
            builder.Build(scene, objects);
        }
        finally
        {
            // Runs when Build throws too, so a caller gets the cautions as well as the errors.
            cautions?.AddRange(builder.Cautions);
        }
    }

    /// <summary>
    /// Null, for an unsafe name or a missing file, is turned by the builder into an error at the
    /// object that asked.
    /// </summary>
    private YamlMappingNode? SharedFile(string folder, string name)
    {
        if (!Assets.Resources.IsSafePath(name)) return null;
        var file = Path.Combine(_content, folder, name + ".yaml");
        return File.Exists(file) ? Load(file) : null;
    }

    /// <summary>
    /// Loads every scene of the build list into a scratch engine; returns every problem found.
    /// <paramref name="inspect"/> may look at each loaded (not yet woken) scene and add problems.
    /// </summary>
    public List<string> CheckAll(Func<Engine> makeEngine, Action<Scene, List<string>>? inspect = null)
    {
        var problems = new List<string>();
        foreach (var name in _buildList)
        {
            if (!Exists(name))
            {
                problems.Add($"{SceneFile(name)}: scene '{name}' is in the build list but has no file");
                continue;
            }
            using var engine = makeEngine();
            try
            {
                var scene = new Scene(name, _buildList.IndexOf(name)) { Engine = engine };
                // The batch is never closed: nothing is woken, the scratch engine is thrown away.
                engine.BeginBatch();
                // Passing the problem list as the cautions puts exceeded limits in the same report
                // as errors. If this throws, inspect is skipped for the scene.
                Populate(scene, engine, problems);
                inspect?.Invoke(scene, problems);
            }
            catch (SceneLoadException e)
            {
                problems.AddRange(e.Errors);
            }
        }
        return problems;
    }

    /// <summary>Applies every particle preset (used by a scene or not) to a scratch emitter; returns every problem found.</summary>
    public List<string> CheckPresets(Func<Engine> makeEngine)
    {
        var problems = new List<string>();
        var dir = Path.Combine(_content, "particles");
        if (!Directory.Exists(dir)) return problems;
        var files = Directory.GetFiles(dir, "*.yaml");
        // GetFiles promises no order; sorting keeps the report the same from run to run.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            using var engine = makeEngine();
            try
            {
                Load(file);
                // Builds in memory what a scene would write: for spark.yaml, an object "spark"
                // whose one component is a ParticleEmitter with preset "spark".
                var emitter = new YamlMappingNode(new YamlScalarNode("preset"), new YamlScalarNode(name));
                var components = new YamlSequenceNode(new YamlMappingNode(new YamlScalarNode("ParticleEmitter"), emitter));
                var objects = new YamlSequenceNode(new YamlMappingNode(
                    new YamlScalarNode("name"), new YamlScalarNode(name),
                    new YamlScalarNode("components"), components));
                engine.BeginBatch();
                var relative = Path.GetRelativePath(_content, file);
                var builder = new SceneBuilder(relative, engine, _ => null, n => SharedFile("particles", n));
                var scene = new Scene("ParticleCheck", -1) { Engine = engine };
                builder.Build(scene, objects);
                // The limits are asked for here because the builder's cautions cover only fields
                // written beside the preset key, and this entry has none.
                foreach (var built in scene.AllObjects().SelectMany(o => o.GetComponents<Components.ParticleEmitter>()))
                    foreach (var (field, problem) in built.LimitProblems())
                        problems.Add($"{relative}: field '{field}': {problem}");
            }
            catch (SceneLoadException e)
            {
                problems.AddRange(e.Errors);
            }
        }
        return problems;
    }
}
