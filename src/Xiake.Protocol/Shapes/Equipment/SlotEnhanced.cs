namespace Xiake.Protocol.Shapes;

/// <summary>qianghua|outcome|gold: "0" a failure, anything else a success; the gold after the cost.</summary>
public static class SlotEnhanced
{
    public const string Key = "qianghua";
    public const int Outcome = 1, Gold = 2;
    public const int FieldCount = 3;
    public const string Failure = "0", Success = "1";

    public static string Format(bool succeeded, int gold) => Fields.Join(Key, succeeded ? Success : Failure, Fields.Dec(gold));

    public sealed record Message(bool Succeeded, int Gold);

    public static Message Parse(string[] fields) => new(fields[Outcome] != Failure, Wire.ParseInt(fields[Gold]));
}
