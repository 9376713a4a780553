namespace Xiake.Protocol.Shapes;

/// <summary>One stack as one "["-joined field: id[wid[count.</summary>
public static class ItemStackFields
{
    public const int Id = 0, Wid = 1, Count = 2;
    public const int SubFieldCount = 3;

    public static string Format(long id, int wid, int count) => Fields.Sub(Fields.Dec(id), Fields.Dec(wid), Fields.Dec(count));
}
