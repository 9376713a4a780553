namespace Xiake.Protocol.Shapes;

/// <summary>login_get||tail: asks for the quest, currencies, attributes and lists at the start of play.</summary>
public static class InitialDataRequest
{
    public const string Key = "login_get";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
