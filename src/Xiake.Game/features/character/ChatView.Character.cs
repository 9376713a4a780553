/*
 * Creates the character panel on the main layer; Character stays null until BuildCharacter runs.
 */
using Xiake.Game.Features.Character;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public CharacterPanel Character { get; private set; } = null!;

    internal void BuildCharacter() => Character = new CharacterPanel(Layers.Main);
}
