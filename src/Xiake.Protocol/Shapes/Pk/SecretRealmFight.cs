namespace Xiake.Protocol.Shapes;

/// <summary>mijing_fasong|||tail: fight the next secret-realm floor; the reply is a "mijing_fasong" battle.</summary>
public static class SecretRealmFight
{
    public const string Key = "mijing_fasong";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
