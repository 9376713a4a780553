namespace Xiake.Protocol.Shapes;

/// <summary>xinxi|text: a toast; also the refusal of any command.</summary>
public static class Toast
{
    public const string Key = "xinxi";
    public const int Text = 1;
    public const int FieldCount = 2;

    public static string Format(string text) => Fields.Join(Key, text);
}
