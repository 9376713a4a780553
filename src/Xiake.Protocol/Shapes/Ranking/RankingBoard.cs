/*
 * Writes and reads one ranking board, whose number is part of the key and not a field, so Parse
 * returns the rows without saying which board they are.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>paihang_get0, 1 or 2|name[id[value|...: one board, best first; the key names the board.</summary>
public static class RankingBoard
{
    public const string KeyPrefix = RankingRequest.Key;
    public const int FirstRow = 1;
    public const int Name = 0, Id = 1, Value = 2, SubFieldCount = 3;

    /// <summary>
    /// Board 1 gives "paihang_get1", the request's key with the number appended.
    /// </summary>
    public static string Key(int board) => KeyPrefix + Fields.Dec(board);

    public static string Row(string name, long id, long value) => Fields.Sub(name, Fields.Dec(id), Fields.Dec(value));

    /// <summary>
    /// Rows are written in the order given, so the caller sorts them best first.
    /// </summary>
    public static string Format(int board, IEnumerable<string> rows) => Fields.List(Key(board), rows);

    public sealed record Entry(string Name, int Id, int Value);

    public sealed record Message(IEnumerable<Entry> Rows);

    public static Message Parse(string[] fields) =>
        new(Fields.ReadList(fields, FirstRow, row => new Entry(row[Name], Wire.ParseInt(row[Id]), Wire.ParseInt(row[Value]))));
}
