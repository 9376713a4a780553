namespace Xiake.Protocol.Shapes;

/// <summary>mojie_jindu|floors beaten|battles fought|clearance claimed (1 or 0): at the start of play and whenever one changes.</summary>
public static class DemonRealmProgress
{
    public const string Key = "mojie_jindu";
    public const int Floors = 1, Battles = 2, Claimed = 3;
    public const int FieldCount = 4;

    public static string Format(int floors, int battles, bool claimed) =>
        Fields.Join(Key, Fields.Dec(floors), Fields.Dec(battles), claimed ? "1" : "0");

    public sealed record Message(int Floors, int Battles, bool Claimed);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Floors]), Wire.ParseInt(fields[Battles]), fields[Claimed] == "1");
}
