namespace Xiake.Protocol.Shapes;

/// <summary>ss_a|side[name[picture|...: the line-up battle's fighters in index order; side -1 is the second group.</summary>
public static class LineUp
{
    public const string Key = "ss_a";
    public const int FirstFighter = 1;

    /// <summary>The sub-fields of one fighter.</summary>
    public const int Side = 0, Name = 1, Picture = 2;

    public const string SecondGroup = "-1";

    public static string Format(IEnumerable<(bool Second, string Name, int Picture)> fighters) =>
        Fields.List(Key, fighters.Select(f => Fields.Sub(f.Second ? SecondGroup : "0", f.Name, Fields.Dec(f.Picture))));

    /// <summary>The picture is the name of its file, as sent.</summary>
    public sealed record Fighter(bool InSecondGroup, string Name, string Picture);

    /// <summary>The fighters are read one by one as they are reached.</summary>
    public sealed record Message(IEnumerable<Fighter> Fighters);

    public static Message Parse(string[] fields) =>
        new(Fields.ReadList(fields, FirstFighter, f => new Fighter(f[Side] == SecondGroup, f[Name], f[Picture])));
}
