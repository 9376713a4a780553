using Xiake.Game.Features.Monsters;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public MonsterList Monsters { get; private set; } = null!;

    /// <summary>One enemy of the monster list: its name, its description and the button that chooses it.</summary>
    public Dialog EnemyDetail { get; private set; } = null!;

    internal void BuildMonsters()
    {
        Monsters = new MonsterList(Layers.Main, Layers.Templates);
        EnemyDetail = new Dialog(Layers.Dialogs, "xiake_xq", 800, 560, "fight", "挑战");
    }
}
