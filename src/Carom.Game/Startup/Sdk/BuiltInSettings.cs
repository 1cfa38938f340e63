using System.Text.Json.Serialization;

namespace Carom.Game.Startup;

/// <summary>
/// The readers of the settings that come with the build, made when the game is compiled: read by reflection, the
/// start's first settings had the serializer describe their types and generate their fields' setters on the main
/// thread. Any other type is still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LaunchProfile))]
[JsonSerializable(typeof(OrvelPlusSettings))]
[JsonSerializable(typeof(ServiceIds))]
[JsonSerializable(typeof(KXMobileSettings))]
internal sealed partial class BuiltInSettings : JsonSerializerContext;
