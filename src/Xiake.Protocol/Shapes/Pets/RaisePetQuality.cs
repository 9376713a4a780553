namespace Xiake.Protocol.Shapes;

/// <summary>chongwu_shenghu_pz||tail: raises the pet's rating for fragments.</summary>
public static class RaisePetQuality
{
    public const string Key = "chongwu_shenghu_pz";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
