using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The small replies that several commands send.</summary>
internal static class Replies
{
    public static string Gold(Player p) => GoldUpdate.Format(p.Gold);

    public static string RageCoins(Player p) => RageCoinsUpdate.Format(p.Rage);

    /// <summary>shuxing1: the character's view, character tab selected.</summary>
    public static string Attributes(Player p) => CharacterAttributes.Format(Rules.Attributes.Of(p).InWireOrder());

    /// <summary>get_shuxing: the client stores these four.</summary>
    public static string StoredAttributes(Player p)
    {
        var a = Rules.Attributes.Of(p);
        return Protocol.Shapes.StoredAttributes.Format(a.Speed, a.Hp, a.Atk, a.Def);
    }

    public static string Toast(string text) => Protocol.Shapes.Toast.Format(text);

    public static string BattleInfo(Player p, string information) =>
        BattleResult.Format(information, Progress.ExperienceText(p), p.Level, p.Gold);

    public static string Class(Player p) => ClassChanged.Format(p.Class);

    /// <summary>The attribute replies after a level change.</summary>
    public static void LevelChanged(UnitOfWork work, Player p) => AttributesChanged(work, p);

    /// <summary>The attribute replies: stored four first, then all ten shown.</summary>
    public static void AttributesChanged(UnitOfWork work, Player p)
    {
        foreach (string message in LevelChanged(p)) work.Reply(message);
    }

    public static IEnumerable<string> LevelChanged(Player p) => [StoredAttributes(p), Attributes(p)];
}
