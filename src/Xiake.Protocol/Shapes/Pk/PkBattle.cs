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

    public static string Format(string key, IEnumerable<string> lines, int level, int zhiye, string name, bool won, params ReadOnlySpan<string> extra) =>
        Fields.Join([key, Wire.SubFieldSeparator + string.Join(Wire.SubFieldSeparator, lines), Fields.Dec(level), Fields.Dec(zhiye), name,
            Fields.Dec(won ? Won : Lost), .. extra]);
}
