namespace Xiake.Protocol.Shapes;

/// <summary>shezhi_get|class changes: the settings page, with the count of paid class changes.</summary>
public static class Settings
{
    public const string Key = "shezhi_get";
    public const int ClassChanges = 1;
    public const int FieldCount = 2;

    public static string Format(long classChanges) => Fields.Join(Key, Fields.Dec(classChanges));

    public sealed record Message(int ClassChanges);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[ClassChanges]));
}
