using Xiake.Game.Features.DemonRealm;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public DemonRealmPanel DemonRealm { get; private set; } = null!;
    public DemonBossPanel DemonBoss { get; private set; } = null!;

    /// <summary>The demon realm's button, on the challenge panel under the secret realm's.</summary>
    public Button DemonRealmOpen { get; private set; } = null!;

    /// <summary>The world boss's timer, on the main screen under the idle-combat buttons.</summary>
    public Text WorldBossTimer { get; private set; } = null!;

    internal void BuildDemonRealm()
    {
        DemonRealm = new DemonRealmPanel(Layers.Overlays, Layers.Templates);
        DemonBoss = new DemonBossPanel(Layers.Dialogs);
        DemonRealmOpen = Ui.Button(Battle.Challenge.Panel, "mojie", "魔界", 500, 210, 260, 90, 38);
        WorldBossTimer = Ui.Label(Battle.Area, "world_boss", "", 20, 704, 1040, 50, Ui.BodySize, TextAlignment.Left, Color.White);
    }
}
