using Xiake.Game.Catalog;
using Xiake.Game.Features.Skills;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The twelve skill buttons of the rebirth page, and resetting the skills through the confirm dialog.
public sealed partial class ChatClient
{
    public const int SkillButtons = SkillsPage.Buttons, ResetSkillsCode = 4;

    public List<Button> list_jineng = [];

    /// <summary>A skill button was tapped: its index.</summary>
    public event Action<int>? SkillTapped;

    internal void BindSkills() => OnConfirm(ResetSkillsCode, () => Send(ResetSkills.Key, ResetSkills.Args()));

    internal void BuildSkillButtons() => Generate(list_jineng, SkillButtons, view.Skills.Template, view.Skills.Container,
        i => SkillTapped?.Invoke(i), (cell, i) => ShowSkill(cell, i, gloab.jineng[i]));

    private static void ShowSkill(Button cell, int i, jineng skill)
    {
        Grid.Place(cell, i, 4, 250, 200, 12);
        cell.NthText(0)!.Content = skill.name + " Lv:" + skill.level;
        cell.NthImage(2)!.Sprite = skill.pic;
    }
}
