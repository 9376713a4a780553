namespace Xiake.Protocol.Shapes;

/// <summary>huoqu_zb||tail: collects the forged piece, once confirmed.</summary>
public static class CollectForgedPiece
{
    public const string Key = "huoqu_zb";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
