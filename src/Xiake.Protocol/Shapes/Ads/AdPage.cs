namespace Xiake.Protocol.Shapes;

/// <summary>kan_gg|watched|limit|bonus|member: the ad page's figures; bonus in percent, member above 0.</summary>
public static class AdPage
{
    public const string Key = "kan_gg";
    public const int Watched = 1, Limit = 2, Bonus = 3, Member = 4;
    public const int FieldCount = 5;

    public static string Format(int watched, int limit, int bonus, int member) =>
        Fields.Join(Key, Fields.Dec(watched), Fields.Dec(limit), Fields.Dec(bonus), Fields.Dec(member));

    /// <summary>The counts show as sent; the bonus is read with a point whatever the culture.</summary>
    public sealed record Message(string Watched, string Limit, float Bonus, int Member);

    public static Message Parse(string[] fields) =>
        new(fields[Watched], fields[Limit], Wire.ParseFloat(fields[Bonus]), Wire.ParseInt(fields[Member]));
}
