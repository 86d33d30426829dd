using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Game.Content;

/// <summary>
/// The settings files' JSON readers, written at build time: reading ads.json and links.json on the way to the first
/// frame then builds no serializer by reflection. The rules are those of <see cref="SettingsText.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(StoreLinks.LinkFile))]
internal sealed partial class SettingsJson : JsonSerializerContext;
