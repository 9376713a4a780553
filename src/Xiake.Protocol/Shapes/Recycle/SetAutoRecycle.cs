using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>zidong_huishou|quality|True or False||tail: one auto-recycle switch of white, green or blue pieces.</summary>
public static class SetAutoRecycle
{
    public const string Key = "zidong_huishou";
    public const int Quality = 1, On = 2;
    public const int FieldCount = 4;

    public static string[] Args(int quality, bool on) => [Fields.Dec(quality), on ? "True" : "False", ""];

    public sealed record Command(int Quality, bool On);

    /// <summary>The switch as the client writes it, "True" or "False", nothing else.</summary>
    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Quality, out int quality) && fields.Length > On && fields[On] is "True" or "False"
            ? new Command(quality, fields[On] == "True") : null;
        return command is not null;
    }
}
