using System.Text.Json.Serialization;

namespace Xiake.Desktop.Host;

// Generated at build time: reflection-based reading cost the window's start some 20 ms.
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
