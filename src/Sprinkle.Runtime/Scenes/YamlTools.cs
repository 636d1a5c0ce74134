/*
 * Parses YAML text into a mapping, reads scalars and numbers out of nodes, and layers one mapping
 * over another. Merge walks the override's keys and calls itself for nested mappings; MergeList
 * pairs list items by a key and calls back into Merge for each matched pair. Merging builds new
 * containers but shares the untouched child nodes with its inputs, so changing one of those later
 * shows in both.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Sprinkle.Runtime.Scenes;

/// <summary>Small helpers over YamlDotNet's node model.</summary>
internal static class YamlTools
{
    public static YamlMappingNode LoadMapping(string text, string what)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        // Only the first document of the stream is used; empty text and a top-level list or scalar
        // are rejected here.
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode m)
            throw new FormatException($"{what} must be a mapping at the top level");
        return m;
    }

    public static string? Str(YamlNode? n) => (n as YamlScalarNode)?.Value;

    public static YamlNode? Get(YamlMappingNode m, string key) =>
        m.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    public static IEnumerable<(string Key, YamlNode Value)> Pairs(YamlMappingNode m)
    {
        foreach (var (k, v) in m.Children) yield return (Str(k) ?? "", v);
    }

    public static bool TryFloat(YamlNode n, out float f)
    {
        f = 0;
        // The invariant culture makes "1.5" parse alike on every machine; f stays 0 for a node
        // that is not a scalar.
        return n is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out f);
    }

    public static string Where(YamlNode n) => $"line {n.Start.Line}";

    /// <summary>Deep merge: the override's keys win; mappings merge; "children" lists merge by name; "components" by type.</summary>
    public static YamlMappingNode Merge(YamlMappingNode baseNode, YamlMappingNode over)
    {
        var result = new YamlMappingNode();
        foreach (var (k, v) in baseNode.Children) result.Children[k] = v;
        foreach (var (k, v) in over.Children)
        {
            var key = Str(k);
            if (result.Children.TryGetValue(k, out var existing))
            {
                if (key == "children" && existing is YamlSequenceNode bs && v is YamlSequenceNode os)
                {
                    result.Children[k] = MergeList(bs, os, NameOf);
                    continue;
                }
                if (key == "components" && existing is YamlSequenceNode bc && v is YamlSequenceNode oc)
                {
                    result.Children[k] = MergeList(bc, oc, TypeOf);
                    continue;
                }
                // A "pos" or "scale" mapping is replaced whole, so axes the override omits are not
                // inherited from the base.
                if (existing is YamlMappingNode bm && v is YamlMappingNode om && key is not "pos" and not "scale")
                {
                    result.Children[k] = Merge(bm, om);
                    continue;
                }
            }
            result.Children[k] = v;
        }
        return result;
    }

    private static string? NameOf(YamlNode n) => n is YamlMappingNode m ? Str(Get(m, "name")) : null;

    /// <summary>
    /// The type is the only key of a one-entry mapping, or the text of a bare scalar; a mapping
    /// with several keys gives null and so matches nothing.
    /// </summary>
    private static string? TypeOf(YamlNode n) =>
        n is YamlMappingNode { Children.Count: 1 } m ? Str(m.Children.Keys.First()) : Str(n);

    private static YamlSequenceNode MergeList(YamlSequenceNode b, YamlSequenceNode o, Func<YamlNode, string?> key)
    {
        var items = b.Children.ToList();
        foreach (var item in o.Children)
        {
            var k = key(item);
            // Base [a, b] with override [b, c] gives [a, merged b, c]: matches keep their place,
            // while new or keyless items go to the end.
            var idx = k is null ? -1 : items.FindIndex(x => key(x) == k);
            if (idx >= 0 && items[idx] is YamlMappingNode bm && item is YamlMappingNode om) items[idx] = Merge(bm, om);
            else if (idx >= 0) items[idx] = item;
            else items.Add(item);
        }
        return new YamlSequenceNode(items);
    }
}
