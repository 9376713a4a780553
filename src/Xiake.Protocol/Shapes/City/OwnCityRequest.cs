namespace Xiake.Protocol.Shapes;

/// <summary>wode_cheng_get||tail: the own-city page of the system menu was opened.</summary>
public static class OwnCityRequest
{
    public const string Key = "wode_cheng_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
