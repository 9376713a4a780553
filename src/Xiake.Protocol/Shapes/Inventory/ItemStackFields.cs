/*
 * Encodes one item stack as a single field and decodes it, so that ItemAdded and ItemList share
 * one layout.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>One stack as one "["-joined field: id[wid[count.</summary>
public static class ItemStackFields
{
    public const int Id = 0, Template = 1, Count = 2;
    public const int SubFieldCount = 3;

    public static string Format(long id, int template, int count) => Fields.Sub(Fields.Dec(id), Fields.Dec(template), Fields.Dec(count));

    public sealed record Stack(int Id, int Template, int Count);

    /// <summary>
    /// For example, 7[12[3 reads as id 7, template 12, count 3.
    /// </summary>
    public static Stack Read(string field)
    {
        var s = Fields.ReadSub(field, SubFieldCount);
        return new(Wire.ParseInt(s[Id]), Wire.ParseInt(s[Template]), Wire.ParseInt(s[Count]));
    }
}
