namespace Xiake.Protocol.Shapes;

/// <summary>qiandao_get|s0[...[s7: this week's sign-ins by day index (0 Sunday ... 6 Saturday, 7 full attendance); "0" unclaimed.</summary>
public static class SignInStates
{
    public const string Key = "qiandao_get";
    public const int States = 1;
    public const int FieldCount = 2;
    public const int DayCount = 8;
    public const int FullAttendance = 7;

    public static string Format(IEnumerable<bool> claimed) => Fields.Join(Key, Fields.Sub(claimed.Select(c => c ? 1 : 0)));

    /// <summary>The states as sent, one a day.</summary>
    public sealed record Message(IReadOnlyList<string> States);

    public static Message Parse(string[] fields) => new(Fields.ReadSub(fields[States]));
}
