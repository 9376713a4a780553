namespace Xiake.Protocol.Shapes;

/// <summary>shengji_zhucheng|text: the upgrade went through; the text is toasted.</summary>
public static class CityUpgraded
{
    public const string Key = "shengji_zhucheng";
    public const int Text = 1;
    public const int FieldCount = 2;

    public sealed record Message(string Text);

    public static string Format(string text) => Fields.Join(Key, text);

    public static Message Parse(string[] fields) => new(fields[Text]);
}
