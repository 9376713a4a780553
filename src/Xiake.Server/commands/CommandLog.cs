using Xiake.Protocol;

namespace Xiake.Server.Commands;

/// <summary>How a command appears in the log: secrets masked, long ones cut.</summary>
internal static class CommandLog
{
    private const int LoggedCommandLength = 160;

    public static string Shown(string command)
    {
        // Cut after masking, so that a key is never left half shown at the cut.
        string masked = Command.Mask(command);
        return masked.Length <= LoggedCommandLength ? masked : masked[..LoggedCommandLength] + "...";
    }
}
