using System.Text.Json.Serialization;

namespace Carom.Engine.Hosting;

/// <summary>
/// The preferences file's JSON, written at compile time: read as the game starts, it would otherwise wait for the
/// serializer to learn the type by reflection.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PrefsJson : JsonSerializerContext;
