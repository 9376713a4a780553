/*
 * Carries the alliance battle page both ways: Args gives the request's one empty field, Format
 * writes the five-field reply, and Parse reads it back through the same index constants.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>lianmeng_battle_chushi|god[demon|own score|battles left|text; the request is lianmeng_battle_chushi||tail.</summary>
public static class AllianceBattlePage
{
    public const string Key = "lianmeng_battle_chushi";
    public const int Scores = 1, OwnScore = 2, Remaining = 3, Text = 4;
    public const int FieldCount = 5;

    public static string[] Args() => [""];

    public static string Format(long god, long demon, long own, int remaining, string text) =>
        Fields.Join(Key, Fields.Sub(Fields.Dec(god), Fields.Dec(demon)), Fields.Dec(own), Fields.Dec(remaining), text);

    /// <summary>The scores show as sent.</summary>
    public sealed record Message(string GodScore, string DemonScore, string OwnScore, int Remaining, string Text);

    public static Message Parse(string[] fields)
    {
        // Both scores share one field and are told apart only by position, so god before demon
        // must match the order in Format.
        var scores = Fields.ReadSub(fields[Scores]);
        return new(scores[0], scores[1], fields[OwnScore], Wire.ParseInt(fields[Remaining]), fields[Text]);
    }
}
