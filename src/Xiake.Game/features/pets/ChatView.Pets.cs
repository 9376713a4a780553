using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    /// <summary>The pet skills on the backpack's pet page.</summary>
    public ScrollView PetSkills { get; private set; } = null!;

    internal void BuildPets() => PetSkills = Grid.Container(Backpack.PetPage, "pet_skills", 0, 300, Scene.CanvasWidth, 1400);
}
