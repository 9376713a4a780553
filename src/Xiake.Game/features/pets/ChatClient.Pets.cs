using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The pet page: its two sub-tabs, the pet's information and skills, and opening or upgrading the pet.
public sealed partial class ChatClient
{
    /// <summary>
    /// OpenPetCode links the dialog raised by kai_sheng_chongwu to the action registered in
    /// BindPets; PetTab is an index into the backpack's tabs.
    /// </summary>
    public const int OpenPetCode = 5, PetTab = 4;

    private static readonly Color SelectedMarker = Color.FromGrey(127 / 255f);

    public List<Button> list_jineng_cw = [];

    /// <summary>The player's level of each pet skill of the catalog, as the pet's skill line last told it.</summary>
    public int[] PetSkillLevels { get; } = new int[Catalogs.PetSkills.Length];
    public List<Image> chongwu_i_sz = [];
    public List<Button> chongwu_b_sz = [];

    /// <summary>Sub-tab shown: 0 information, 1 skills.</summary>
    public int chongwu_int;

    /// <summary>The player has a pet: set by the pet replies.</summary>
    public bool chongwu_kt;

    internal void RegisterPets()
    {
        On(NoPet.Key, () => chongwu_kt = false);
        On(PetLine.Key, PetLine.Parse, OnPetLine);
        On(PetSkillLine.Key, PetSkillLine.Parse, OnPetSkills);
        On(PetQualityRaised.Key, PetQualityRaised.Parse, m =>
        {
            gloab.chongwu_pj = m.Rating;
            ShowPetRating();
        });
    }

    internal void BindPets()
    {
        var page = view.Pets;
        chongwu_i_sz.AddRange(page.Pages);
        chongwu_b_sz.AddRange(page.Tabs);
        // Opening and upgrading send this same request; chongwu_kt changes only the dialog's
        // wording.
        OnConfirm(OpenPetCode, () => Send(OpenPet.Key, OpenPet.Args()));
        // Entering the pet tab starts on the information again and asks for it.
        Bind(view.Backpack.Tabs[PetTab], () =>
        {
            chongwu_int = 0;
            chongwu_i_chushi();
        });
        for (int i = 0; i < page.Tabs.Count; i++)
        {
            // Each handler needs its own copy: captured directly, i would be 2 after the loop for
            // both tabs, and neither page would match.
            int tab = i;
            Bind(page.Tabs[i], () =>
            {
                chongwu_int = tab;
                chongwu_i_chushi();
            });
        }
        Bind(page.OpenButton, kai_sheng_chongwu);
        Bind(page.QualityButton, chongwu_shenghu_pz);
    }

    internal void BuildPetSkillButtons() => Generate(list_jineng_cw, SkillButtons, view.Skills.Template, view.Pets.SkillButtons,
        ShowPetSkillDetail, (cell, i) => ShowSkill(cell, i, Catalogs.PetSkills[i], PetSkillLevels[i]));

    /// <summary>Shows the sub-tab of <see cref="chongwu_int"/>, marks its button and asks for its lines.</summary>
    public void chongwu_i_chushi()
    {
        for (int i = 0; i < chongwu_i_sz.Count; i++)
        {
            chongwu_i_sz[i].SetShown(i == chongwu_int);
            // Image 1 of a tab is the marker strip that PetPage places on it.
            chongwu_b_sz[i].NthImage(1)!.Color = i == chongwu_int ? SelectedMarker : Color.Clear;
        }
        if (chongwu_int == 0) Send(PetRequest.Key, PetRequest.Args());
        else if (chongwu_int == 1) Send(PetSkillsRequest.Key, PetSkillsRequest.Args());
    }

    public void kai_sheng_chongwu()
    {
        if (chongwu_kt) xinxi_queren_dis(OpenPetCode, "宠物升级", "给你的宠物升升级吧.");
        else xinxi_queren_dis(OpenPetCode, "开通宠物", "转生大于一次的玩家可以免费开通宠物.");
    }

    public void chongwu_shenghu_pz() => Send(RaisePetQuality.Key, RaisePetQuality.Args());

    private void OnPetLine(PetLine.Message pet)
    {
        var page = view.Pets;
        chongwu_kt = true;
        page.Level.Content = "宠物 Lv:" + pet.Level;
        page.Rating.Content = "宠物评级:" + pet.Rating;
        gloab.chongwu_pj = pet.Rating;
        page.Experience.Content = "宠物经验:" + pet.Experience;
        page.OpenButton.Label!.Content = "升级";
        page.Energy.Content = "宠物能量:" + pet.Energy;
        ShowForging(pet);
    }

    private void OnPetSkills(PetSkillLine.Message skills)
    {
        var pieces = skills.Levels.Take(PetSkillLevels.Length).ToList();
        for (int j = 0; j < pieces.Count; j++)
        {
            PetSkillLevels[j] = pieces[j];
            ShowSkill(list_jineng_cw[j], j, Catalogs.PetSkills[j], PetSkillLevels[j]);
        }
        ShowPetRating();
    }

    private void ShowPetRating()
    {
        view.Pets.SkillRating.Content = "宠物评级:" + gloab.chongwu_pj;
        // The price grows by 1000 per rating point: rating 0 shows 1000, rating 3 shows 4000.
        view.Pets.QualityText.Content = "升级品质(需要" + (gloab.chongwu_pj * 1000 + 1000) + "碎片):";
    }
}
