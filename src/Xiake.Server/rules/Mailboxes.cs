using Xiake.Protocol.Shapes;
using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>Mail: the welcome, salaries and other grants arrive as mail and are claimed once.</summary>
internal static class Mailboxes
{
    public const int WelcomeGold = 1000, WelcomeRage = 10;

    /// <summary>Adds a mail; the caller marks the player's Mail and Social parts changed.</summary>
    public static Mail Send(Player player, string text, int gold, int rage)
    {
        var mail = new Mail(++player.Social.LastMailId, text, gold, rage);
        player.Mail.Add(mail);
        return mail;
    }

    /// <summary>The welcome mail, once per player; true when it was sent now.</summary>
    public static bool Welcome(Player player)
    {
        if (player.Social.Welcomed) return false;
        player.Social.Welcomed = true;
        Send(player, $"欢迎来到侠客江湖!附赠金币{WelcomeGold},元宝{WelcomeRage}", WelcomeGold, WelcomeRage);
        return true;
    }

    /// <summary>Credits and removes the sender's own mail <paramref name="id"/>; false when it holds none.</summary>
    public static bool Claim(Player player, int id)
    {
        int index = player.Mail.FindIndex(m => m.Id == id);
        if (index < 0) return false;
        var mail = player.Mail[index];
        player.AddGold(mail.Gold);
        player.Rage = (int)Math.Clamp((long)player.Rage + mail.Rage, 0, int.MaxValue);
        player.Mail.RemoveAt(index);
        return true;
    }

    public static string List(Player player) => Mailbox.Format(player.Mail.Select(m => Mailbox.Mail(m.Id, m.Text)));
}
