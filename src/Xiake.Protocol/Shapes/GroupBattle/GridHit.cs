namespace Xiake.Protocol.Shapes;

/// <summary>ss_b|actor|target|values: one action of the grid battle (<see cref="HitValues"/>, without magic damage).</summary>
public static class GridHit
{
    public const string Key = "ss_b";
    public const int Actor = 1, Target = 2, Values = 3;
    public const int FieldCount = 4;

    public static string Format(int actor, int target, int damage, double actorHealth, double targetHealth, bool critical, int heal) =>
        Fields.Join(Key, Fields.Dec(actor), Fields.Dec(target), HitValues.Format(damage, actorHealth, targetHealth, critical, heal, null));

    public sealed record Message(int Actor, int Target, HitValues.Hit Values);

    /// <summary>The values are read first: a missing one fails the message whole.</summary>
    public static Message Parse(string[] fields)
    {
        var values = HitValues.Read(fields[Values], HitValues.GridCount);
        return new(Wire.ParseInt(fields[Actor]), Wire.ParseInt(fields[Target]), values);
    }
}
