/*
 * Builds the rebirth-and-skill page inside the system menu, and the skill detail and talent sheets
 * on the dialog layer. BuildSkills needs that menu page and the layers to exist first; until it
 * runs, the three properties are null.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Skills;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public SkillsPage Skills { get; private set; } = null!;
    public SkillDetail SkillDetail { get; private set; } = null!;
    public TalentPanel Talent { get; private set; } = null!;

    internal void BuildSkills()
    {
        Skills = new SkillsPage(System.Page(SystemMenu.Rebirth), Layers.Templates);
        SkillDetail = new SkillDetail(Layers.Dialogs);
        Talent = new TalentPanel(Layers.Dialogs);
    }
}
