/*
 * Writes the summary of the battles fought while away from numbers, and reads it back as text
 * without parsing, so a malformed count does not fail here.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>lixian|battles|won|lost|experience|gold: the battles fought while away.</summary>
public static class OfflineSummary
{
    public const string Key = "lixian";
    public const int Battles = 1, Won = 2, Lost = 3, Experience = 4, Gold = 5;
    public const int FieldCount = 6;

    public static string Format(int battles, int won, int lost, long experience, long gold) =>
        Fields.Join(Key, Fields.Dec(battles), Fields.Dec(won), Fields.Dec(lost), Fields.Dec(experience), Fields.Dec(gold));

    /// <summary>The counts as sent: the summary only shows them.</summary>
    public sealed record Message(string Battles, string Won, string Lost, string Experience, string Gold)
    {
        /// <summary>
        /// Compares text, not a value: "0" gives false, while "3", and even "00" or an empty field,
        /// gives true.
        /// </summary>
        public bool AnyBattles => Battles != "0";
    }

    public static Message Parse(string[] fields) => new(fields[Battles], fields[Won], fields[Lost], fields[Experience], fields[Gold]);
}
