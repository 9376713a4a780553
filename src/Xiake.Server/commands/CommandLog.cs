using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Server.Commands;

/// <summary>How a command appears in the log: secrets masked, long ones cut.</summary>
internal static class CommandLog
{
    private const int LoggedCommandLength = 160;

    public static string Shown(string command)
    {
        // Too short for a tail: any field could be a key, so only the key word is shown.
        string[] fields = command.Split(Wire.FieldSeparator, 3);
        if (fields.Length < 3 && !Login.IsLogin(fields[0]))
            command = fields.Length == 1 ? fields[0] : fields[0] + "|***";
        string masked = Command.Mask(command);
        return masked.Length <= LoggedCommandLength ? masked : masked[..LoggedCommandLength] + "...";
    }
}
