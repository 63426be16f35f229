using System.Text.Json.Serialization;

namespace TekoMediation;

/// <summary>
/// The mediation record's JSON form, made at build time. A null where a text or a sub-record
/// belongs makes the text unreadable rather than a crash later.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(TekoMediation_Config.config))]
internal sealed partial class MediationConfigJson : JsonSerializerContext;
