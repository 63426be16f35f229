using System.Text.Json;
using System.Text.Json.Serialization;

// Field names are the keys; an unknown key is an authoring mistake, not something to skip.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = new[] { typeof(Vector3Converter) })]
[JsonSerializable(typeof(List<_LevelManager>))]
[JsonSerializable(typeof(List<PlayerLevel>))]
[JsonSerializable(typeof(List<CharacterSkin>))]
[JsonSerializable(typeof(List<EnemyData>))]
[JsonSerializable(typeof(List<EnemySkinMesh>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<ArenaData>))]
internal sealed partial class ContentJson : JsonSerializerContext
{
}
