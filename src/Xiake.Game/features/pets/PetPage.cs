/*
 * Lays out two tabs over two panels that occupy the same area, with tab i belonging to Pages[i].
 * Neither panel is hidden here, so the client's chongwu_i_chushi has to run before just one shows.
 * Labels start at zero values and are rewritten from server replies.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Pets;

/// <summary>
/// The backpack's pet page: two sub-tabs over the pet's information (level, rating, experience,
/// energy, open-or-upgrade; forging fills the rest) and its skills (rating, quality upgrade, the twelve buttons).
/// </summary>
public sealed class PetPage
{
    public static readonly string[] TabNames = ["宠物信息", "宠物技能"];

    public PetPage(Node page)
    {
        for (int i = 0; i < TabNames.Length; i++)
        {
            // The tabs start at x 40 and 560 and are 480 wide, which leaves 40 between them.
            var tab = Ui.Button(page, "chongwu_b" + i, TabNames[i], 40 + 520 * i, 20, 480, 100, 40);
            // Transparent until selected; the client recolours it through NthImage(1), so no other
            // image should be placed on the tab before it.
            Ui.Place(tab, new Image("marker") { Color = Color.Clear }, 0, 94, 480, 6);
            Tabs.Add(tab);
            Pages.Add(Ui.Panel(page, "chongwu_i" + i, 0, 140, Scene.CanvasWidth, 1580, Color.Clear));
        }
        // Index 0 is information and 1 is skills, the same values chongwu_i_chushi tests to choose
        // its request.
        Info = Pages[0];
        Level = Ui.Label(Info, "level", "宠物 Lv:0", 40, 30, 620, 70, 40, TextAlignment.Left, Ui.Gold);
        Rating = Ui.Label(Info, "rating", "宠物评级:0", 40, 110, 620, 70);
        Experience = Ui.Label(Info, "experience", "宠物经验:0", 40, 190, 620, 70);
        Energy = Ui.Label(Info, "energy", "宠物能量:0", 40, 270, 620, 70);
        // OnPetLine changes this label to the upgrade wording once a pet line arrives.
        OpenButton = Ui.Button(Info, "kai_sheng_chongwu", "开通", 700, 40, 320, 110, 40);

        var skills = Pages[1];
        SkillRating = Ui.Label(skills, "rating", "宠物评级:0", 40, 20, 620, 70);
        // Matches what ShowPetRating computes for rating 0: 0 * 1000 + 1000.
        QualityText = Ui.Label(skills, "pinzhi", "升级品质(需要1000碎片):", 40, 100, 700, 80);
        QualityButton = Ui.Button(skills, "chongwu_shenghu_pz", "升级", 760, 90, 260, 100, 40);
        SkillButtons = Grid.Container(skills, "pet_skills", 0, 220, Scene.CanvasWidth, 700);
    }

    public List<Button> Tabs { get; } = [];
    public List<Image> Pages { get; } = [];
    public Image Info { get; }
    public Text Level { get; }
    public Text Rating { get; }
    public Text Experience { get; }
    public Text Energy { get; }
    public Button OpenButton { get; }
    public Text SkillRating { get; }
    public Text QualityText { get; }
    public Button QualityButton { get; }
    public ScrollView SkillButtons { get; }
}
