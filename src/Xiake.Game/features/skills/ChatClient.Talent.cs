/*
 * Opens the talent panel, requests the talent and sends its upgrade. The panel appears before the
 * reply, and OnTalent fills it when the reply comes. Both requests carry jianxian_int, which also
 * scales the cost shown.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The talent: opened from the rebirth page, its upgrade paid in 元宝.
public sealed partial class ChatClient
{
    /// <summary>
    /// Indexed by tier; entry 0 also fills the level, bonus and cost while the talent is not open.
    /// </summary>
    public static readonly string[] TalentTiers = ["[没开通]", "[低级]", "[中级]", "[高级]"];

    private void RegisterTalent()
    {
        On(TalentLine.Key, TalentLine.Parse, OnTalent);
        On(TalentUpgraded.Key, () =>
        {
            view.Talent.Panel.SetShown(false);
            text_dis_f("恭喜升级成功!");
        });
    }

    private void BindTalent()
    {
        var talent = view.Talent;
        Bind(view.Skills.TalentButton, tianfu_get);
        Bind(talent.Panel, () => talent.Panel.SetShown(false));
        Bind(talent.UpgradeButton, tianfuSj_send);
    }

    public void tianfu_get()
    {
        view.Talent.Panel.SetShown(true);
        Send(TalentRequest.Key, TalentRequest.Args(jianxian_int));
    }

    public void tianfuSj_send() => Send(UpgradeTalent.Key, UpgradeTalent.Args(jianxian_int));

    private void OnTalent(TalentLine.Message line)
    {
        var (tier, level, bonus, label) = line;
        var talent = view.Talent;
        // A tier without a word shows as unknown; its numbers still show.
        talent.Tier.Content = tier >= 0 && tier < TalentTiers.Length ? TalentTiers[tier] : "?";
        bool open = tier != 0;
        // The maximum shown is the tier plus 9: tier 2 at level 3 reads 3/11.
        talent.Level.Content = open ? level + "/" + (tier + 9) : TalentTiers[0];
        talent.Bonus.Content = open ? label + bonus + "%" : TalentTiers[0];
        // For example, level 3 with jianxian_int 1 costs (3 * 50 + 50) * 2 = 400.
        talent.Cost.Content = open ? (level * 50 + 50) * (jianxian_int + 1) + "元宝" : TalentTiers[0];
    }
}
