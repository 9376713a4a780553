namespace Xiake.Protocol.Shapes;

/// <summary>ss_js|lost|reward: the grid battle's end; lost is "1" when the receiver's side lost.</summary>
public static class GridResult
{
    public const string Key = "ss_js";
    public const int Lost = 1, Reward = 2;
    public const int FieldCount = 3;

    public static string Format(bool lost, string reward) => Fields.Join(Key, lost ? "1" : "0", reward);

    public sealed record Message(bool Lost, string Reward);

    public static Message Parse(string[] fields) => new(fields[Lost] == "1", fields[Reward]);
}
