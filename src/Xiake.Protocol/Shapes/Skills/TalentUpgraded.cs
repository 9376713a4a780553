namespace Xiake.Protocol.Shapes;

/// <summary>tianfuSj_send: the talent rose a level.</summary>
public static class TalentUpgraded
{
    public const string Key = "tianfuSj_send";
    public const int FieldCount = 1;

    public static string Format() => Key;
}
