namespace Xiake.Protocol.Shapes;

/// <summary>shezhi_get||tail: the settings page was opened.</summary>
public static class SettingsRequest
{
    public const string Key = "shezhi_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
