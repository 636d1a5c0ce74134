using System.Text.Json.Serialization;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>The album file's serializer, generated at build time so a natively compiled game reads it too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AlbumEntry))]
internal sealed partial class AlbumJson : JsonSerializerContext;
