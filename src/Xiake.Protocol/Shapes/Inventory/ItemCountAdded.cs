namespace Xiake.Protocol.Shapes;

/// <summary>wupin_add2|wid|count: more of a template already held.</summary>
public static class ItemCountAdded
{
    public const string Key = "wupin_add2";
    public const int Wid = 1, Gained = 2;
    public const int FieldCount = 3;

    public static string Format(int wid, int gained) => Fields.Join(Key, Fields.Dec(wid), Fields.Dec(gained));
}
