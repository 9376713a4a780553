using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The pet's twelve skill buttons, and opening the pet through the confirm dialog.
public sealed partial class ChatClient
{
    public const int OpenPetCode = 5;

    public List<Button> list_jineng_cw = [];

    /// <summary>A pet-skill button was tapped: its index.</summary>
    public event Action<int>? PetSkillTapped;

    internal void BindPets() => OnConfirm(OpenPetCode, () => Send(OpenPet.Key, OpenPet.Args()));

    internal void BuildPetSkillButtons() => Generate(list_jineng_cw, SkillButtons, view.Skills.Template, view.PetSkills,
        i => PetSkillTapped?.Invoke(i), (cell, i) => ShowSkill(cell, i, gloab.jineng_cw[i]));
}
