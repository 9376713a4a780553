using System.Reflection;
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol;

/// <summary>
/// Where each known command carries its login key: right after its arguments, at the position
/// its wire shape's <c>FieldCount</c> gives. Read once from the shapes that build commands.
/// </summary>
public static class CommandLayouts
{
    private static readonly Dictionary<string, int> KeyPositions = Read();

    /// <summary>The login key's field position in the command with this key, when the command is known.</summary>
    public static bool TryGetKeyPosition(string key, out int position) => KeyPositions.TryGetValue(key, out position);

    // A command shape is a shape with Args(...); message shapes share some keys but have Format(...) only.
    private static Dictionary<string, int> Read()
    {
        var positions = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var type in typeof(Login).Assembly.GetTypes())
        {
            if (type.Namespace != typeof(Login).Namespace || type.GetMethod("Args", BindingFlags.Public | BindingFlags.Static) is null)
                continue;
            if (type.GetField("Key")?.GetValue(null) is string key && type.GetField("FieldCount")?.GetValue(null) is int count)
                positions[key] = count;
        }
        return positions;
    }
}
