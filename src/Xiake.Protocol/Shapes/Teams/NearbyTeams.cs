/*
 * Writes and reads the list of teams to join, one field per team after the key, so the number of
 * fields varies with the teams.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zudui_xiangqing_f|captain[id|...: one field per team that can be joined.</summary>
public static class NearbyTeams
{
    public const string Key = "zudui_xiangqing_f";
    public const int FirstTeam = 1;

    /// <summary>The sub-fields of one team.</summary>
    public const int Captain = 0, Id = 1;

    /// <summary>
    /// Each tuple becomes a captain and id pair, in the order that Captain = 0 and Id = 1 expect
    /// when Parse reads it.
    /// </summary>
    public static string Format(IEnumerable<(string Captain, int Id)> teams) =>
        Fields.List(Key, teams.Select(t => Fields.Sub(t.Captain, Fields.Dec(t.Id))));

    public sealed record Entry(string Captain, int Id);

    public sealed record Message(IEnumerable<Entry> Teams);

    public static Message Parse(string[] fields) =>
        new(Fields.ReadList(fields, FirstTeam, team => new Entry(team[Captain], Wire.ParseInt(team[Id]))));
}
