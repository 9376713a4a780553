using Xiake.Content;
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Skills;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The rebirth-and-skill page: rebirth count, points left, the twelve skills and their reset.
public sealed partial class ChatClient
{
    public const int SkillButtons = SkillsPage.Buttons, ResetSkillsCode = 4;

    public List<Button> list_jineng = [];

    /// <summary>The player's level of each skill of the catalog, as the skill page last told it.</summary>
    public int[] SkillLevels { get; } = new int[Catalogs.Skills.Length];

    internal void RegisterSkills()
    {
        On(SkillPage.Key, SkillPage.Parse, OnSkillPage);
        On(SkillUpgraded.Key, () => text_dis_f("升级成功!"));
        On(SkillsReset.Key, () => text_dis_f("重置成功!"));
        RegisterTalent();
    }

    internal void BindSkills()
    {
        OnSystemPage(SystemMenu.Rebirth, () => Send(SkillPageRequest.Key, SkillPageRequest.Args()));
        OnConfirm(ResetSkillsCode, () => Send(ResetSkills.Key, ResetSkills.Args()));
        Bind(view.Skills.ResetButton, chongzhi_jineng);
        BindSkillDetail();
        BindTalent();
    }

    internal void BuildSkillButtons() => Generate(list_jineng, SkillButtons, view.Skills.Template, view.Skills.Container,
        ShowSkillDetail, (cell, i) => ShowSkill(cell, i, Catalogs.Skills[i], SkillLevels[i]));

    public void chongzhi_jineng() => xinxi_queren_dis(ResetSkillsCode, "重置技能", "重置技能会消耗10000金币,重置技能可以重新加点.");

    private void OnSkillPage(SkillPage.Message page)
    {
        int points = page.Points;
        int level = gloab.level;
        int levelBonus = level > 100 ? (level - 100) / 4 : 0;
        view.Skills.RebirthCount.Content = "当前转生次数:" + (points - levelBonus) / 5;
        // Pieces past the catalog have no skill to hold them; the others still apply.
        var pieces = page.Levels.Take(SkillLevels.Length).ToList();
        for (int j = 0; j < pieces.Count; j++) SkillLevels[j] = pieces[j];
        // Every stored level counts, also those a shorter reply left as they were.
        view.Skills.PointsLeft.Content = "剩余技能点:" + (points - SkillLevels.Sum());
        for (int i = 0; i < list_jineng.Count; i++) ShowSkill(list_jineng[i], i, Catalogs.Skills[i], SkillLevels[i]);
    }

    private static void ShowSkill(Button cell, int i, jineng skill, int level)
    {
        Grid.Place(cell, i, 4, 250, 200, 12);
        cell.NthText(0)!.Content = skill.name + " Lv:" + level;
        cell.NthImage(2)!.Sprite = skill.pic;
    }
}
