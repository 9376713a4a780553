namespace Xiake.Protocol.Shapes;

/// <summary>xiangqian|ok|gem|value|used: "0" a failure, else success; the special value after it; the gems used either way.</summary>
public static class GemInlaid
{
    public const string Key = "xiangqian";
    public const int Succeeded = 1, Gem = 2, Value = 3, Used = 4;
    public const int FieldCount = 5;

    public static string Format(bool succeeded, int gem, int value, int used) =>
        Fields.Join(Key, succeeded ? "1" : "0", Fields.Dec(gem), Fields.Dec(value), Fields.Dec(used));

    public sealed record Message(bool Succeeded, int Gem, int Value, int Used);

    public static Message Parse(string[] fields) =>
        new(fields[Succeeded] != "0", Wire.ParseInt(fields[Gem]), Wire.ParseInt(fields[Value]), Wire.ParseInt(fields[Used]));
}
