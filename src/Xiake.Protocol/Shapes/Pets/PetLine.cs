namespace Xiake.Protocol.Shapes;

/// <summary>
/// get_chongwu|level|rating|energy|wid|quality|needed|seconds|rebirth|experience: the pet and its
/// forging. wid is -1 with nothing offered; seconds is -1 before the forging starts, 0 once it is ready.
/// </summary>
public static class PetLine
{
    public const string Key = "get_chongwu";
    public const int Level = 1, Rating = 2, Energy = 3, Template = 4, Quality = 5, Needed = 6, Seconds = 7,
        Rebirth = 8, Experience = 9;
    public const int FieldCount = 10;
    public const int NothingOffered = -1;

    public static string Format(int level, int rating, int energy, int template, int quality, int needed, int seconds, int rebirth, int experience) =>
        Fields.Join(Key, Fields.Dec(level), Fields.Dec(rating), Fields.Dec(energy), Fields.Dec(template), Fields.Dec(quality),
            Fields.Dec(needed), Fields.Dec(seconds), Fields.Dec(rebirth), Fields.Dec(experience));

    /// <summary>The fields the page only shows are text as sent; those it counts with are numbers.</summary>
    public sealed record Message(string Level, int Rating, string Energy, int Template, int Quality, string Needed, int Seconds,
        string Rebirth, string Experience)
    {
        public bool IsOffered => Template != NothingOffered;
    }

    public static Message Parse(string[] fields) => new(fields[Level], Wire.ParseInt(fields[Rating]), fields[Energy],
        Wire.ParseInt(fields[Template]), Wire.ParseInt(fields[Quality]), fields[Needed], Wire.ParseInt(fields[Seconds]),
        fields[Rebirth], fields[Experience]);
}
