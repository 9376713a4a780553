using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The small replies that several commands send.</summary>
internal static class Replies
{
    public static string Gold(Player p) => $"gengxin_jinbi|{p.Gold}";

    public static string RageCoins(Player p) => $"gengxin_vevivibi|{p.Rage}";

    /// <summary>shuxing1|ten attributes: the character's view, character tab selected.</summary>
    public static string Attributes(Player p) => $"shuxing1|{Rules.Attributes.Of(p).WireForm()}";

    /// <summary>get_shuxing|sudu[hp[atk[def: the client stores these four.</summary>
    public static string StoredAttributes(Player p) => $"get_shuxing|{Rules.Attributes.Of(p).WireFormShort()}";

    public static string Toast(string text) => $"xinxi|{text}";

    /// <summary>battle_get|information|experience|level|gold</summary>
    public static string BattleInfo(Player p, string information) =>
        $"battle_get|{information}|{Progress.ExperienceText(p)}|{p.Level}|{p.Gold}";

    /// <summary>The attribute replies after a level change: stored four first, then all ten shown.</summary>
    public static void LevelChanged(Net.Session session, Player p)
    {
        session.Reply(StoredAttributes(p));
        session.Reply(Attributes(p));
    }
}
