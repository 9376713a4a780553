/*
 * Builds the summary of the offline battles. Format passes its five numbers in the order of the
 * index constants, so the two must change together.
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
}
