namespace Xiake.Protocol.Shapes;

/// <summary>xinxi|text: a toast; also the refusal of any command.</summary>
public static class Toast
{
    public const string Key = "xinxi";
    public const int Text = 1;
    public const int FieldCount = 2;

    /// <summary>Told to a session just before a login of its player elsewhere closes it; its client then stays off line.</summary>
    public const string TakenOver = "账号已在别处登录";

    public static string Format(string text) => Fields.Join(Key, text);

    public sealed record Message(string Text);

    public static Message Parse(string[] fields) => new(fields[Text]);
}
