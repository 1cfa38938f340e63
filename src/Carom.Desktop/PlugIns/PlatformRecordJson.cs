using System.Text.Json.Serialization;

namespace Carom.Desktop;

/// <summary>The record's reader and writer, made when the game is compiled, as the record is read at every start.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PlatformRecord))]
internal sealed partial class PlatformRecordJson : JsonSerializerContext;
