/*
 * Writes and reads one page of players: Row packs a player into sub-fields, Format lists the rows
 * under the plain key, and Parse turns each row back into an Entry.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>wanjia_get|name[id[deaths|...: one page of players; wanjia_get1 before the first page, wanjia_get2 past the last.</summary>
public static class PlayerPage
{
    public const string Key = PlayerPageRequest.Key;
    public const string BeforeFirst = Key + "1", PastLast = Key + "2";
    public const int FirstPlayer = 1;
    /// <summary>
    /// These count from 0 inside one row, while FirstPlayer counts whole fields, where 0 is the
    /// key.
    /// </summary>
    public const int Name = 0, Id = 1, Deaths = 2, SubFieldCount = 3;
    public const int PageSize = 6;

    public static string Row(string name, long id, int deaths) => Fields.Sub(name, Fields.Dec(id), Fields.Dec(deaths));

    public static string Format(IEnumerable<string> rows) => Fields.List(Key, rows);

    public sealed record Entry(string Name, int Id, int Deaths);

    public sealed record Message(IEnumerable<Entry> Players);

    public static Message Parse(string[] fields) =>
        new(Fields.ReadList(fields, FirstPlayer, row => new Entry(row[Name], Wire.ParseInt(row[Id]), Wire.ParseInt(row[Deaths]))));
}
