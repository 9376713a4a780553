namespace Xiake.Protocol.Shapes;

/// <summary>
/// liameng_get|ten info texts|twelve row texts|contribution: 24 fields. The first and the third
/// row texts also fill the page's two summaries.
/// </summary>
public static class AlliancePage
{
    public const string Key = AllianceRequest.Key;
    public const int FirstInfo = 1, InfoCount = 10, FirstRowText = 11, RowCount = 6, Contribution = 23;
    public const int FieldCount = 24;

    public static string Format(IReadOnlyList<string> info, IReadOnlyList<string> rowTexts, long contribution)
    {
        if (info.Count != InfoCount || rowTexts.Count != 2 * RowCount) throw new ArgumentException("ten info texts and twelve row texts");
        return Fields.Join([Key, .. info, .. rowTexts, Fields.Dec(contribution)]);
    }

    /// <summary>The texts as sent: the ten of the information, then two per row.</summary>
    public sealed record Message(IReadOnlyList<string> Info, IReadOnlyList<string> RowTexts, int Contribution);

    public static Message Parse(string[] fields) => new(fields[FirstInfo..(FirstInfo + InfoCount)],
        fields[FirstRowText..(FirstRowText + 2 * RowCount)], Wire.ParseInt(fields[Contribution]));
}
