using System.Text.Json.Serialization;

namespace Xiake.Game.Platform;

/// <summary>The settings file's shape.</summary>
internal sealed record SettingsFile(Dictionary<string, string>? Strings, Dictionary<string, float>? Floats);

// Generated at build time: reflection-based serialisation cost some 15 ms more of the first start,
// on the way to the first frame.
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class SettingsJson : JsonSerializerContext;
