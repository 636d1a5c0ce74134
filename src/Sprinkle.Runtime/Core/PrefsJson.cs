using System.Text.Json.Serialization;

namespace Sprinkle.Runtime.Core;

/// <summary>The prefs file's serializer, generated at build time so a natively compiled game reads and writes it too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class PrefsJson : JsonSerializerContext;
