using System.Diagnostics.CodeAnalysis;

namespace Xiake.Protocol.Shapes;

/// <summary>xiangqian|gem|tail: inlays gems of index 0 to 4 (no empty field before the tail).</summary>
public static class InlayGem
{
    public const string Key = "xiangqian";
    public const int Gem = 1;
    public const int FieldCount = 2;

    public static string[] Args(int gem) => [Fields.Dec(gem)];

    public sealed record Command(int Gem);

    public static bool TryParse(string[] fields, [NotNullWhen(true)] out Command? command)
    {
        command = Fields.TryDigits(fields, Gem, out int gem) ? new Command(gem) : null;
        return command is not null;
    }
}
