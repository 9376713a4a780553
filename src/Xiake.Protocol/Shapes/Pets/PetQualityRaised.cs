namespace Xiake.Protocol.Shapes;

/// <summary>hongwu_shenghu_pz|rating: the pet's new rating (the key is not the command's word).</summary>
public static class PetQualityRaised
{
    public const string Key = "hongwu_shenghu_pz";
    public const int Rating = 1;
    public const int FieldCount = 2;

    public static string Format(int rating) => Fields.Join(Key, Fields.Dec(rating));

    public sealed record Message(int Rating);

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Rating]));
}
