namespace Xiake.Protocol.Shapes;

/// <summary>zidong_huishou|quality|True or False||tail: one auto-recycle switch of white, green or blue pieces.</summary>
public static class SetAutoRecycle
{
    public const string Key = "zidong_huishou";
    public const int Quality = 1, On = 2;
    public const int FieldCount = 4;

    public static string[] Args(int quality, bool on) => [Fields.Dec(quality), on ? "True" : "False", ""];
}
