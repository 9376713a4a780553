namespace Xiake.Protocol.Shapes;

/// <summary>shuaxin_duanzao: a new piece is offered to forge.</summary>
public static class ForgeRefreshed
{
    public const string Key = "shuaxin_duanzao";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
