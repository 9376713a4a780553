namespace Xiake.Protocol.Shapes;

/// <summary>kaitong_chongwu|||tail: opens or upgrades the pet, once confirmed.</summary>
public static class OpenPet
{
    public const string Key = "kaitong_chongwu";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
