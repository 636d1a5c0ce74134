/*
 * Turns the object list of one scene file into GameObjects with their components. Build sends each
 * root through CreateTree, which expands templates, creates the object, reads the shorthand keys
 * and the components list, and recurses into the children. Values become typed through TryConvert,
 * which either yields a value or records an error and returns false. Fields that point at other
 * objects wait in a queue until all the trees exist. Errors pile up and are thrown together at the
 * end of Build; as the lists are not cleared, use a new builder for each Build.
 */
using System.Globalization;
using System.Numerics;
using Sprinkle.Audio;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;
using YamlDotNet.RepresentationModel;
using static Sprinkle.Runtime.Scenes.YamlTools;

namespace Sprinkle.Runtime.Scenes;

/// <summary>
/// Builds scene objects from a scene file's object list. Every unknown key, component type or
/// field, and every missing reference, sprite, sound or animation is reported with the file,
/// the object path and the field.
/// </summary>
public sealed class SceneBuilder
{
    /// <summary>
    /// Keep this in step with CreateTree: a key read there but missing here is still applied, yet
    /// reported as unknown, which makes Build throw.
    /// </summary>
    private static readonly HashSet<string> s_objectKeys =
    [
        "name", "tag", "active", "pos", "rot", "scale", "sprite", "color", "order", "flipX", "collider", "solid",
        "rect", "canvas", "image", "rawImage", "text", "button", "mask", "scrollbar", "components", "children", "template",
    ];

    private readonly string _file;
    private readonly Engine _engine;
    private readonly Func<string, YamlMappingNode?> _templates;
    private readonly Func<string, YamlMappingNode?> _presets;
    private readonly List<string> _errors = new();
    /// <summary>
    /// Filled by CreateTree with each parent ahead of its children, in file order. ResolveObject
    /// and TryBinding search it by path or name.
    /// </summary>
    private readonly List<(GameObject Obj, string Path)> _objects = new();
    /// <summary>
    /// Assignments held back by ApplyFields, run in the order they were queued.
    /// </summary>
    private readonly List<Action> _late = new();

    public SceneBuilder(string file, Engine engine, Func<string, YamlMappingNode?> templates, Func<string, YamlMappingNode?> presets)
    {
        _file = file;
        _engine = engine;
        _templates = templates;
        _presets = presets;
    }

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Values this file sets past a component's limits: play clamps them, the content check reports them.</summary>
    public List<string> Cautions { get; } = new();

    /// <summary>
    /// Only records the message, so building goes on and one run can report many problems. With a
    /// field it reads like "scenes/Menu.yaml: object 'Popup/Ok', field 'rect.pos': ...".
    /// </summary>
    private void Error(string path, string? field, string message) =>
        _errors.Add(field is null ? $"{_file}: object '{path}': {message}" : $"{_file}: object '{path}', field '{field}': {message}");

    /// <summary>Builds the objects into the scene; throws with every problem found.</summary>
    public void Build(Scene scene, YamlSequenceNode objects)
    {
        var roots = new List<GameObject>();
        foreach (var node in objects)
        {
            // Null means the node was not a mapping or its template failed; the error is already
            // recorded and the remaining roots are still built.
            var obj = CreateTree(node, null, "", 0);
            if (obj is not null) roots.Add(obj);
        }
        foreach (var r in roots) scene.AddRoot(r);
        // This must follow the loop over all roots, since a field in the first tree may name an
        // object in the last. It must also come before the error count is tested, because these
        // assignments can add errors. When Build throws, the scene already holds the roots.
        foreach (var a in _late) a();
        if (_errors.Count > 0) throw new SceneLoadException(_errors);
    }

    /// <summary>
    /// Resolves the node's template, and any template that one names, from the innermost outwards,
    /// then merges the node's own keys over the result. Null means an error was recorded and the
    /// caller should drop the object. The path serves only for messages.
    /// </summary>
    private YamlMappingNode? Expand(YamlMappingNode node, string path, int depth)
    {
        if (Get(node, "template") is not { } t) return node;
        var name = Str(t) ?? "";
        // The object itself is at depth 0 and each template adds one, so a chain of nine templates
        // passes and a tenth is refused. This also ends the recursion when a template names
        // itself.
        if (depth > 8)
        {
            Error(path, "template", $"templates nest too deeply at '{name}'");
            return null;
        }
        var template = _templates(name);
        if (template is null)
        {
            Error(path, "template", $"there is no template '{name}'");
            return null;
        }
        // The node's keys are copied without "template" instead of being removed in place, because
        // the node may belong to a cached file that is read again later.
        var over = new YamlMappingNode();
        foreach (var (k, v) in node.Children) if (Str(k) != "template") over.Children[k] = v;
        var expandedBase = Expand(template, path, depth + 1);
        return expandedBase is null ? null : Merge(expandedBase, over);
    }

    private GameObject? CreateTree(YamlNode raw, GameObject? parent, string parentPath, int depth)
    {
        if (raw is not YamlMappingNode m0)
        {
            Error(parentPath == "" ? "(root)" : parentPath, null, $"an object must be a mapping ({Where(raw)})");
            return null;
        }
        var provisional = Str(Get(m0, "name")) ?? "GameObject";
        var path0 = parentPath == "" ? provisional : parentPath + "/" + provisional;
        var m = Expand(m0, path0, 0);
        if (m is null) return null;
        var name = Str(Get(m, "name")) ?? "GameObject";
        var path = parentPath == "" ? name : parentPath + "/" + name;

        // An unknown key does not stop the object from being built, so its other problems show up
        // in the same run.
        foreach (var (k, _) in Pairs(m))
            if (!s_objectKeys.Contains(k)) Error(path, k, $"unknown key (known: {string.Join(", ", s_objectKeys.Order())})");

        var obj = new GameObject(name) { Engine = _engine };
        if (parent is not null) obj.SetParent(parent, false);
        _objects.Add((obj, path));
        if (Get(m, "tag") is { } tag) obj.Tag = Str(tag) ?? "Untagged";
        if (Get(m, "pos") is { } pos) obj.LocalPosition = As<Vector3>(pos, path, "pos");
        if (Get(m, "rot") is { } rot) obj.LocalRotation = As<float>(rot, path, "rot");
        if (Get(m, "scale") is { } sc) obj.LocalScale = ScaleOf(sc, path);

        // Any one of sprite, color and order brings in a renderer, and flipX is read only along
        // with them. This comes before the collider keys, which fit themselves to the sprite.
        if (Get(m, "sprite") is { } sp || Get(m, "color") is not null || Get(m, "order") is not null)
        {
            var r = obj.AddComponent<SpriteRenderer>();
            if (Get(m, "sprite") is { } s) r.Sprite = As<Sprite>(s, path, "sprite");
            if (Get(m, "color") is { } c) r.Color = As<Color>(c, path, "color");
            if (Get(m, "order") is { } o) r.Order = As<int>(o, path, "order");
            if (Get(m, "flipX") is { } f) r.FlipX = As<bool>(f, path, "flipX");
        }
        // Comes before the rect key so that the canvas's stretched UiRect already exists;
        // BuildRect then adjusts that same rect instead of adding another. The value need not be a
        // mapping: the key alone adds the canvas.
        if (Get(m, "canvas") is { } canvasNode)
        {
            var canvas = obj.AddComponent<Canvas>();
            obj.AddComponent<UiRect>().Stretch();
            if (canvasNode is YamlMappingNode cm) ApplyFields(canvas, cm, path, "canvas");
        }
        if (Get(m, "rect") is YamlMappingNode rect) BuildRect(obj, rect, path);
        if (Get(m, "image") is YamlMappingNode image) BuildImage(obj, image, path, SizedByRect(Get(m, "rect") as YamlMappingNode));
        if (Get(m, "rawImage") is YamlMappingNode rawImage) { EnsureRect(obj); ApplyFields(obj.AddComponent<UiRawImage>(), rawImage, path, "rawImage"); }
        if (Get(m, "text") is YamlMappingNode text) { EnsureRect(obj); ApplyFields(obj.AddComponent<UiText>(), text, path, "text"); }
        // A value that is not a mapping, such as "button: true", becomes null here and gives a
        // button with no fields set. BinderOf finds the type even if its assembly was not
        // registered by name, but the table must contain it, as the result is not checked for
        // null.
        if (Get(m, "button") is { } button) { EnsureRect(obj); BuildComponent(obj, ComponentTypes.BinderOf(typeof(UiButton))!, button as YamlMappingNode, path, "button"); }
        // There are three outcomes: "false" adds no mask, "disabled" adds one that is switched
        // off, and any other value adds one that is switched on.
        if (Get(m, "mask") is { } mask && Str(mask) != "false") { EnsureRect(obj); obj.AddComponent<UiMask>().Enabled = Str(mask) != "disabled"; }
        if (Get(m, "scrollbar") is { } sb) BuildComponent(obj, ComponentTypes.BinderOf(typeof(UiScrollbar))!, sb as YamlMappingNode, path, "scrollbar");
        if (Get(m, "collider") is { } col && ColliderWanted(col, path, "collider")) BuildCollider<BoxCollider2D>(obj, col, path, "collider");
        if (Get(m, "solid") is { } solid && ColliderWanted(solid, path, "solid")) BuildCollider<SolidBoxCollider>(obj, solid, path, "solid");

        if (Get(m, "components") is { } comps)
        {
            if (comps is not YamlSequenceNode list) Error(path, "components", "must be a list");
            else
                foreach (var entry in list)
                {
                    // Two forms are accepted: a bare type name, as in "- Spinner", and a mapping
                    // with exactly one key, as in "- Spinner: { speed: 3 }". A second key at the
                    // same level, often a slip of indentation, falls through to the error.
                    switch (entry)
                    {
                        case YamlScalarNode s:
                            BuildComponentByName(obj, s.Value ?? "", null, path);
                            break;
                        case YamlMappingNode { Children.Count: 1 } em:
                            var (typeName, fields) = Pairs(em).First();
                            BuildComponentByName(obj, typeName, fields as YamlMappingNode, path);
                            break;
                        default:
                            Error(path, "components", $"each entry is a type name or 'Type: {{ fields }}' ({Where(entry)})");
                            break;
                    }
                }
        }

        if (Get(m, "children") is { } children)
        {
            // The returned child is not needed, since CreateTree attaches it to its parent itself.
            // A child that fails is left out while its siblings are still built.
            if (children is not YamlSequenceNode cl) Error(path, "children", "must be a list");
            else foreach (var c in cl) CreateTree(c, obj, path, depth + 1);
        }

        // Applied last, once the components and children are in place. An invalid value also reads
        // as false, but its error makes Build throw.
        if (Get(m, "active") is { } active && !As<bool>(active, path, "active")) obj.SetActive(false);
        return obj;
    }

    private static Vector3 ScaleOfValue(float f) => new(f, f, 1);

    /// <summary>
    /// Accepts one number for a uniform scale in the plane, or a list. For example, 2 gives (2, 2,
    /// 1), [2, 3] gives (2, 3, 1) and [2, 3, 4] is taken as written.
    /// </summary>
    private Vector3 ScaleOf(YamlNode n, string path)
    {
        if (TryFloat(n, out var f))
        {
            if (float.IsFinite(f)) return ScaleOfValue(f);
            Error(path, "scale", $"'{Str(n)}' is not a finite number");
            return Vector3.One;
        }
        var v = As<Vector3>(n, path, "scale");
        // The vector conversion fills a missing third number with 0, which suits a position but
        // would flatten a scale.
        if (n is YamlSequenceNode { Children.Count: 2 }) v.Z = 1;
        return v;
    }

    /// <summary>
    /// Reuses the rect the object already has, so canvas, rect, image, text and the other UI keys
    /// on one object all work on the same UiRect.
    /// </summary>
    private static UiRect EnsureRect(GameObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    private void BuildRect(GameObject obj, YamlMappingNode rect, string path)
    {
        var r = EnsureRect(obj);
        // Keys apply in the order they are listed, so a later one overrides an earlier one that
        // sets the same property: anchorMin followed by anchor leaves both corners at the anchor
        // value. "stretch: false" changes nothing.
        foreach (var (k, v) in Pairs(rect))
        {
            switch (k)
            {
                case "stretch": if (As<bool>(v, path, "rect.stretch")) r.Stretch(); break;
                case "anchorMin": r.AnchorMin = As<Vector2>(v, path, "rect.anchorMin"); break;
                case "anchorMax": r.AnchorMax = As<Vector2>(v, path, "rect.anchorMax"); break;
                case "anchor": r.AnchorMin = r.AnchorMax = As<Vector2>(v, path, "rect.anchor"); break;
                case "pivot": r.Pivot = As<Vector2>(v, path, "rect.pivot"); break;
                case "pos": r.AnchoredPosition = As<Vector2>(v, path, "rect.pos"); break;
                case "size": r.SizeDelta = As<Vector2>(v, path, "rect.size"); break;
                default: Error(path, "rect." + k, "unknown key (known: stretch, anchor, anchorMin, anchorMax, pivot, pos, size)"); break;
            }
        }
    }

    /// <summary>A rect that names a size, stretches, or spans anchors decides the size; otherwise the picture does.</summary>
    private static bool SizedByRect(YamlMappingNode? rect) =>
        rect is not null && (Get(rect, "size") is not null || Str(Get(rect, "stretch")) == "true" || Get(rect, "anchorMin") is not null || Get(rect, "anchorMax") is not null);

    private void BuildImage(GameObject obj, YamlMappingNode image, string path, bool hadSize)
    {
        var r = EnsureRect(obj);
        var img = obj.AddComponent<UiImage>();
        var native = false;
        var fields = new YamlMappingNode();
        foreach (var (k, v) in Pairs(image))
        {
            // "native" is an instruction to this method, so it is kept out of the mapping passed
            // to ApplyFields. The new mapping also leaves the source node untouched.
            if (k == "native") native = As<bool>(v, path, "image.native");
            else fields.Children[new YamlScalarNode(k)] = v;
        }
        ApplyFields(img, fields, path, "image");
        // Must follow ApplyFields, which sets the sprite at once because sprites are not resolved
        // late. A 64 by 32 pixel picture gives a size of (64, 32) when the rect does not decide
        // the size; if it does, the picture's size is used only with "native: true". Without a
        // sprite the rect is left alone.
        if ((native || !hadSize) && img.Sprite is not null)
            r.SizeDelta = new Vector2(img.Sprite.WidthPx, img.Sprite.HeightPx);
    }

    /// <summary>A collider key is true, false or a mapping of the collider's fields.</summary>
    private bool ColliderWanted(YamlNode node, string path, string field)
    {
        // A mapping counts as yes, and BuildCollider reads its fields afterwards. False can mean
        // either a plain "false" or a value already reported as an error; in both cases no
        // collider is added.
        if (node is YamlMappingNode) return true;
        var s = Str(node);
        if (s is "true" or "false") return s == "true";
        Error(path, field, $"expected true, false or a mapping of collider fields, got '{s}'");
        return false;
    }

    private void BuildCollider<T>(GameObject obj, YamlNode node, string path, string field) where T : Collider, new()
    {
        var c = obj.AddComponent<T>();
        // Fitting comes first so that fields written in the file override the fitted values.
        c.FitToSprite();
        if (node is YamlMappingNode cm) ApplyFields(c, cm, path, field);
    }

    private void BuildComponentByName(GameObject obj, string typeName, YamlMappingNode? fields, string path)
    {
        // Only components of this runtime's assembly and of registered assemblies are found by
        // name, unlike BinderOf, which the built-in keys use.
        var binder = ComponentTypes.FindBinder(typeName);
        if (binder is null)
        {
            Error(path, null, $"unknown component '{typeName}'");
            return;
        }
        BuildComponent(obj, binder, fields, path, typeName);
    }

    /// <summary>
    /// Creates the component, then applies the preset, then the entry's own fields. The label
    /// prefixes field names in messages, as in "button.onClick". Null fields leave the component
    /// with its defaults.
    /// </summary>
    private void BuildComponent(GameObject obj, ComponentBinder binder, YamlMappingNode? fields, string path, string label)
    {
        Component component;
        try
        {
            component = obj.AddComponent(binder.Create());
        }
        catch (Exception e) when (e is MissingMethodException or InvalidOperationException)
        {
            Error(path, null, $"cannot create component '{binder.Type.Name}': {e.Message}");
            return;
        }
        if (fields is null) return;
        // The preset goes first so the entry can override it: if the preset sets rate to 10 and
        // the entry sets rate to 20, the result is 20. Late fields keep this order too, since they
        // are queued in the same sequence. A missing preset is reported, and the entry's own
        // fields are still applied.
        if (Get(fields, "preset") is { } preset)
        {
            var presetNode = _presets(Str(preset) ?? "");
            if (presetNode is null) Error(path, label + ".preset", $"there is no preset '{Str(preset)}'");
            else ApplyFields(component, presetNode, path, label);
        }
        var rest = new YamlMappingNode();
        foreach (var (k, v) in fields.Children) if (Str(k) != "preset") rest.Children[k] = v;
        ApplyFields(component, rest, path, label);
        // Only what this file writes: a preset's own values are its file's to answer for.
        if (component is ILimitedFields limited)
            foreach (var (field, problem) in limited.LimitProblems())
                if (Get(rest, field) is not null)
                    Cautions.Add($"{_file}: object '{path}', field '{label}.{field}': {problem}");
    }

    // ---- fields ----
    private void ApplyFields(Component component, YamlMappingNode fields, string path, string label)
    {
        // Looks up the component's runtime type. If there is no binder, each field in the mapping
        // is reported as unknown.
        var binder = ComponentTypes.BinderOf(component.GetType());
        foreach (var (name, value) in Pairs(fields))
        {
            var member = binder?.Find(name);
            var field = label + "." + name;
            if (member is null)
            {
                Error(path, field, $"'{component.GetType().Name}' has no field '{name}'");
                continue;
            }
            // References wait because their target may stand further down the file. Everything
            // else is set now, and BuildImage depends on that for its sprite.
            if (NeedsLateResolve(member))
                _late.Add(() => Assign(component, member, value, path, field));
            else
                Assign(component, member, value, path, field);
        }
    }

    private void Assign(Component component, FieldSetter member, YamlNode value, string path, string field)
    {
        // A failed conversion leaves the member at its default. A successful one may still carry
        // null, which is then assigned.
        if (TryConvert(value, member.Type, path, field, out var converted, member.List)) member.Set(component, converted);
    }

    /// <summary>
    /// A list is held back as a whole if its elements are references at any depth, so a list of
    /// lists of GameObject waits as well.
    /// </summary>
    private static bool NeedsLateResolve(FieldSetter member) =>
        IsReference(member.Type) || (member.List is { } list && IsReference(list.InnermostType));

    /// <summary>Objects, components and click bindings are looked up once the whole scene exists.</summary>
    private static bool IsReference(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(UiBinding);

    /// <summary>
    /// On failure the caller gets the type's default, such as 0, false or a zero vector, and can
    /// carry on; the recorded error makes Build throw in the end.
    /// </summary>
    private T As<T>(YamlNode n, string path, string field) =>
        TryConvert(n, typeof(T), path, field, out var v) && v is T t ? t : default!;

    /// <summary>A list or array needs its member's list maker, which makes the list of the right type.</summary>
    private bool TryConvert(YamlNode node, Type type, string path, string field, out object? value, ListMaker? listMaker = null)
    {
        // True means the value may be assigned, and null is then a real result, as for an empty
        // reference. False means an error has been recorded, so callers need not report it again.
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            // For a nullable type, an empty value, "null" or "~" gives null; anything else is
            // converted as the underlying type, so "5" for an int? takes the int case below.
            if (node is YamlScalarNode { Value: null or "" or "null" or "~" }) return true;
            type = underlying;
        }
        var s = Str(node);
        // The number cases let Parse throw and rely on the catch at the end, which also covers a
        // null text. For an int, "3.5" fails on format and "3000000000" on overflow, and both are
        // reported as "not a valid Int32".
        try
        {
            if (type == typeof(string)) { value = s ?? ""; return true; }
            if (type == typeof(int)) { value = int.Parse(s!, NumberStyles.Integer, CultureInfo.InvariantCulture); return true; }
            if (type == typeof(long)) { value = long.Parse(s!, NumberStyles.Integer, CultureInfo.InvariantCulture); return true; }
            // A number too large for a float reads as infinity, which no field can use.
            if (type == typeof(float))
            {
                var f = float.Parse(s!, NumberStyles.Float, CultureInfo.InvariantCulture);
                if (!float.IsFinite(f)) return Fail(path, field, $"'{s}' is not a finite number");
                value = f;
                return true;
            }
            if (type == typeof(double))
            {
                var d = double.Parse(s!, NumberStyles.Float, CultureInfo.InvariantCulture);
                if (!double.IsFinite(d)) return Fail(path, field, $"'{s}' is not a finite number");
                value = d;
                return true;
            }
            if (type == typeof(bool))
            {
                if (s is "true" or "false") { value = s == "true"; return true; }
                return Fail(path, field, $"expected true or false, got '{s}'");
            }
            if (type.IsEnum)
            {
                // Names must match in case: "left" does not match a member called Left.
                if (s is not null && Enum.TryParse(type, s, false, out var e)) { value = e; return true; }
                return Fail(path, field, $"'{s}' is not one of {string.Join(", ", Enum.GetNames(type))}");
            }
            if (type == typeof(Vector2) || type == typeof(Vector3))
            {
                if (node is not YamlSequenceNode seq || seq.Children.Count is < 2 or > 3 || !seq.All(c => TryFloat(c, out _)))
                    return Fail(path, field, "expected a list of 2 or 3 numbers");
                // The check above only proves that the items read as numbers; this one finds the
                // first that is not finite, so the message can quote it.
                if (seq.FirstOrDefault(c => TryFloat(c, out var x) && !float.IsFinite(x)) is { } huge)
                    return Fail(path, field, $"'{Str(huge)}' is not a finite number");
                var f = seq.Children.Select(c => { TryFloat(c, out var x); return x; }).ToArray();
                // A Vector2 ignores a third number, and a Vector3 given only two takes 0 for z:
                // [1, 2] becomes (1, 2, 0).
                value = type == typeof(Vector2) ? new Vector2(f[0], f[1]) : new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0);
                return true;
            }
            if (type == typeof(Color))
            {
                // Text is tried first, then a list. Without a fourth number alpha is 1, so [1,
                // 0.5, 0] is opaque.
                if (s is not null && Color.TryParse(s, out var c)) { value = c; return true; }
                if (node is YamlSequenceNode cs && cs.Children.Count is 3 or 4 && cs.All(x => TryFloat(x, out _)))
                {
                    var f = cs.Children.Select(x => { TryFloat(x, out var v); return v; }).ToArray();
                    value = new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1);
                    return true;
                }
                return Fail(path, field, "expected a colour such as \"#FF8800\" or [r, g, b, a]");
            }
            if (type == typeof(Sprite))
            {
                // Caught here to keep the loader's own message; the outer catch would replace it
                // with a general "not a valid Sprite".
                try
                {
                    if (s is not null && _engine.Resources.SpriteExists(s)) { value = _engine.Resources.LoadSprite(s); return true; }
                }
                catch (FormatException e) { return Fail(path, field, e.Message); }
                return Fail(path, field, $"no sprite at '{s}'");
            }
            if (type == typeof(AudioClip))
            {
                if (s is not null && _engine.Resources.ClipExists(s)) { value = _engine.Resources.Clips[s]; return true; }
                // Its recipe is broken: already warned of, the field stays silent.
                if (s is not null && _engine.Resources.IsBrokenClip(s)) return true;
                return Fail(path, field, $"no sound '{s}'");
            }
            if (type == typeof(AnimationClip))
            {
                AnimationClip? clip;
                try { clip = s is null ? null : _engine.Resources.GetAnimation(s); }
                catch (FormatException e) { return Fail(path, field, e.Message); }
                if (clip is not null) { value = clip; return true; }
                return Fail(path, field, $"no animation '{s}'");
            }
            if (type == typeof(GameObject))
            {
                if (s is null or "" or "null") return true;
                var target = ResolveObject(s);
                if (target is not null) { value = target; return true; }
                return Fail(path, field, $"no object '{s}' in this scene");
            }
            if (typeof(Component).IsAssignableFrom(type))
            {
                // The file names only the object, and the member's type picks the component: a
                // UiText field set to "Popup/Title" receives the UiText on that object. Empty text
                // or "null" clears the field.
                if (s is null or "" or "null") return true;
                var target = ResolveObject(s);
                if (target is null) return Fail(path, field, $"no object '{s}' in this scene");
                var comp = target.GetComponent(type);
                if (comp is null) return Fail(path, field, $"object '{s}' has no {type.Name}");
                value = comp;
                return true;
            }
            if (type == typeof(UiBinding)) return TryBinding(s, path, field, out value);
            // Only a member with a list maker gets here with an element type. Each item goes
            // through this same method, with the inner maker handling lists within lists.
            var el = listMaker?.ElementType;
            if (el is not null)
            {
                if (node is not YamlSequenceNode list) return Fail(path, field, "expected a list");
                var items = new List<object?>(list.Children.Count);
                var i = 0;
                foreach (var item in list)
                {
                    // A silent (broken) sound leaves no hole in a list of sounds.
                    if (TryConvert(item, el, path, $"{field}[{i}]", out var v, listMaker!.Inner) && !(v is null && el == typeof(AudioClip))) items.Add(v);
                    // Counts positions in the file, not items kept, so "waves[2]" in a message is
                    // the third entry even if an earlier one was dropped. A bad item records its
                    // error and the rest are still converted.
                    i++;
                }
                value = listMaker!.Make(items);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentNullException)
        {
            return Fail(path, field, $"'{s}' is not a valid {type.Name}");
        }
        // Reached when no case above handles the type, including a list type whose member came
        // without a maker.
        return Fail(path, field, $"fields of type {type.Name} cannot be set from a scene file");
    }

    private bool Fail(string path, string field, string message)
    {
        Error(path, field, message);
        return false;
    }

    /// <summary>
    /// Splits "Shop/Panel.Open(3)" into the object "Shop/Panel", the method "Open" and the argument
    /// "3". Without a dot, as in "Close", the method is looked for on the object that holds the
    /// binding. Runs only as a late assignment, when the objects are all listed.
    /// </summary>
    private bool TryBinding(string? text, string path, string field, out object? value)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) return Fail(path, field, "a click binding is 'Object.Method' or 'Object.Method(argument)'");
        string? arg = null;
        var t = text.Trim();
        var open = t.IndexOf('(');
        if (open >= 0)
        {
            if (!t.EndsWith(')')) return Fail(path, field, $"'{text}': missing ')'");
            // The argument is cut off before the dot is searched for, so the dot in
            // "Shop.Buy(1.5)" cannot be taken for the one before the method. Empty parentheses
            // count as no argument.
            arg = t[(open + 1)..^1].Trim();
            t = t[..open];
        }
        var dot = t.LastIndexOf('.');
        var objectName = dot < 0 ? path : t[..dot];
        var method = dot < 0 ? t : t[(dot + 1)..];
        var target = dot < 0 ? _objects.FirstOrDefault(o => o.Path == path).Obj : ResolveObject(objectName);
        if (target is null) return Fail(path, field, $"'{text}': no object '{objectName}' in this scene");
        try
        {
            value = UiBinding.Resolve(target, method, string.IsNullOrEmpty(arg) ? null : arg);
            return true;
        }
        catch (FormatException e)
        {
            return Fail(path, field, $"'{text}': {e.Message}");
        }
    }

    /// <summary>By full path from a root ("Popup/Panel/Ok"), else by a name that is unique in the scene.</summary>
    private GameObject? ResolveObject(string reference)
    {
        // An exact path wins outright, so "Ok" finds a root of that name even when other objects
        // called Ok sit deeper in the scene.
        foreach (var (obj, p) in _objects) if (p == reference) return obj;
        GameObject? found = null;
        foreach (var (obj, p) in _objects)
        {
            // Matches a plain name or the tail of a path: "Panel/Ok" finds "Popup/Panel/Ok". The
            // added slash makes the match start at a whole name, so "Ok" does not match
            // "Popup/BigOk".
            if (obj.Name != reference && !p.EndsWith("/" + reference, StringComparison.Ordinal)) continue;
            if (found is not null) return null;
            found = obj;
        }
        return found;
        // An ambiguous name resolves to nothing; the error then asks for the object, and a full path fixes it.
    }
}
