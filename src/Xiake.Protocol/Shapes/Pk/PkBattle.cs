namespace Xiake.Protocol.Shapes;

/// <summary>
/// key|[line[line...|opponent level|opponent class|opponent name|result|reward|floor: one PK or
/// event battle to replay in the PK panel. Six keys share the layout; the arena sends no reward,
/// the other event kinds a reward, the secret realm also the floor reached.
/// </summary>
public static class PkBattle
{
    public const string Arena = "pk_battle", SneakAttack = "touxi", SecretRealm = "mijing_fasong",
        Alliance = "lm_battle", DemonRealm = "mojie_battle", WorldBoss = "boss_fasong";

    public static readonly string[] Keys = [Arena, SneakAttack, SecretRealm, Alliance, DemonRealm, WorldBoss];

    public const int Lines = 1, Level = 2, Class = 3, Name = 4, Result = 5, Reward = 6, Floor = 7;

    /// <summary>Fields a message of this key must hold: six, seven with a reward, eight with the floor.</summary>
    public static int FieldCount(string key) => key switch
    {
        Arena or Alliance => Result + 1,
        SecretRealm => Floor + 1,
        _ => Reward + 1,
    };

    /// <summary>Result field: 0 is a win, anything else a loss.</summary>
    public const int Won = 0, Lost = 1;

    /// <summary>One battle as read: <see cref="Reward"/> is empty where the kind sends none, <see cref="Floor"/> is the secret realm's only.</summary>
    public sealed record Message(string Kind, IReadOnlyList<string> Lines, int Level, int Class, string Name, int Result, string Reward, int? Floor)
    {
        public bool Rewarded => IsRewarded(Kind);

        public bool IsWon => Result == Won;
    }

    private static bool IsRewarded(string key) => key is not (Arena or Alliance);

    public static string Format(string key, IEnumerable<string> lines, int level, int characterClass, string name, bool won, params ReadOnlySpan<string> extra) =>
        Fields.Join([key, Wire.SubFieldSeparator + string.Join(Wire.SubFieldSeparator, lines), Fields.Dec(level), Fields.Dec(characterClass), name,
            Fields.Dec(won ? Won : Lost), .. extra]);

    /// <summary>Every field is read, so a short or bad message fails before its battle is used.</summary>
    public static Message Parse(string[] fields)
    {
        string kind = fields[0];
        if (fields.Length < FieldCount(kind)) throw new FormatException($"{kind} needs {FieldCount(kind)} fields, got {fields.Length}");
        return new(kind, fields[Lines].Split(Wire.SubFieldSeparator)[1..], Wire.ParseInt(fields[Level]), Wire.ParseInt(fields[Class]), fields[Name],
            Wire.ParseInt(fields[Result]), IsRewarded(kind) ? fields[Reward] : "", kind == SecretRealm ? Wire.ParseInt(fields[Floor]) : null);
    }
}
