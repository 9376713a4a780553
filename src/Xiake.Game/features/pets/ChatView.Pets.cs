/*
 * Holds the pet page; the backpack must be built before BuildPets, which fills Backpack.PetPage.
 */
using Xiake.Game.Features.Pets;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    /// <summary>The backpack's pet page.</summary>
    public PetPage Pets { get; private set; } = null!;

    internal void BuildPets() => Pets = new PetPage(Backpack.PetPage);
}
