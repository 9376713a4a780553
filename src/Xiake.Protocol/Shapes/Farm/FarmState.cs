namespace Xiake.Protocol.Shapes;

/// <summary>nongchang_get|kind|duration|plots|seconds: the crop by item id (-1 none), its duration choice, plots planted, seconds to ripeness (-1 none).</summary>
public static class FarmState
{
    public const string Key = "nongchang_get";
    public const int Kind = 1, Duration = 2, Plots = 3, Seconds = 4;
    public const int FieldCount = 5;

    public static string Format(int kind, int duration, int plots, int seconds) =>
        Fields.Join(Key, Fields.Dec(kind), Fields.Dec(duration), Fields.Dec(plots), Fields.Dec(seconds));

    public sealed record Message(int Kind, int Duration, int Plots, int Seconds);

    public static Message Parse(string[] fields) =>
        new(Wire.ParseInt(fields[Kind]), Wire.ParseInt(fields[Duration]), Wire.ParseInt(fields[Plots]), Wire.ParseInt(fields[Seconds]));
}
