/*
 * Shows player skills and pet skills in one shared detail panel and sends their upgrades.
 * ShowSkillDetail and ShowPetSkillDetail prepare the texts, and ShowDetail displays them and
 * records the index and kind. The upgrade buttons read only those two recorded fields, so they act
 * on the skill shown last.
 */
using Xiake.Content;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The skill detail of a player skill or a pet skill, and its upgrades by one and by ten.
public sealed partial class ChatClient
{
    /// <summary>The skill shown in the detail: its index, and its kind (0 player skill, 1 pet skill).</summary>
    public int jineng_int, jineng_lx;

    public static IReadOnlyList<int> jineng_add_sz => FixedTables.jineng_bili;
    public static IReadOnlyList<int> jineng_add_cw_sz => FixedTables.jineng_cw_bili;

    private void BindSkillDetail()
    {
        var detail = view.SkillDetail;
        Bind(detail.Panel, () => detail.Panel.SetShown(false));
        Bind(detail.UpgradeOne, jineng_shenhgji);
        Bind(detail.UpgradeTen, jineng_shenhgji_10);
    }

    public void ShowSkillDetail(int i) => ShowDetail(i, 0, "技能升级", Catalogs.Skills[i].miaoshu_txt(SkillLevels[i], jineng_add_sz[i]), "升级需要消耗一个技能点.");

    /// <summary>
    /// The cost shown rises by 200 per level: level 0 gives 200, level 3 gives 3 * 200 + 200 = 800.
    /// </summary>
    public void ShowPetSkillDetail(int i) => ShowDetail(i, 1, "宠物技能升级", Catalogs.PetSkills[i].miaoshu_txt(PetSkillLevels[i], jineng_add_cw_sz[i]),
        "升级需要消耗元宝:" + (PetSkillLevels[i] * 200 + 200));

    private void ShowDetail(int i, int kind, string title, string body, string cost)
    {
        var detail = view.SkillDetail;
        detail.Panel.SetShown(true);
        jineng_int = i;
        jineng_lx = kind;
        detail.Title.Content = title;
        detail.Body.Content = body;
        detail.Cost.Content = cost;
    }

    /// <summary>
    /// Closes the panel before sending, so texts built from the old level do not stay on screen.
    /// The kind picks the command, since the same index can name a player skill or a pet skill.
    /// </summary>
    public void jineng_shenhgji()
    {
        view.SkillDetail.Panel.SetShown(false);
        if (jineng_lx == 0) Send(UpgradeSkill.Key, UpgradeSkill.Args(jineng_int));
        else Send(UpgradePetSkill.Key, UpgradePetSkill.Args(jineng_int));
    }

    public void jineng_shenhgji_10()
    {
        view.SkillDetail.Panel.SetShown(false);
        if (jineng_lx == 0) Send(UpgradeSkillTen.Key, UpgradeSkillTen.Args(jineng_int));
        else Send(UpgradePetSkillTen.Key, UpgradePetSkillTen.Args(jineng_int));
    }
}
