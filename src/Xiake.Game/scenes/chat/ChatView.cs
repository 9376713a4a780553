using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>
/// The game scene's elements, built in drawing order: the main screen first, then the overlays
/// (panels that cover it), the toasts, and last the notice, which covers everything.
/// </summary>
public sealed class ChatView
{
    public ChatView(Node root)
    {
        Ui.Panel(root, "background", 0, 0, Scene.CanvasWidth, Scene.CanvasHeight, Ui.Ink);
        Ui.Label(root, "title_bar", "侠 客 江 湖", 0, 0, Scene.CanvasWidth, 100, 48, TextAlignment.Center, Ui.Gold);
        // Templates for generated lists live here, never drawn.
        Templates = Ui.Hidden(Ui.Place(root, new Node("templates"), 0, 0, 0, 0));
        Character = new CharacterPanel(root);
        Monsters = new MonsterList(root, Templates);
        Message = new MessageView(root, Templates);
        Overlay = Ui.Place(root, new Node("overlays"), 0, 0, 0, 0);
        Quest = new QuestViews(root, Overlay);
        Menu = new MainMenu(root);
        Backpack = new BackpackPanel(Overlay, Templates);
        System = new SystemMenu(Overlay, Templates);
        DemonRealm = new DemonRealmPanel(Overlay, Templates);
        Battle = new BattleArea(root, Overlay, Templates);
        // Main-screen parts built after the overlays group still draw under it.
        Overlay.BringToFront();
        Offline = new OfflinePanel(Overlay);
        Tutorial = new TutorialPages(Overlay);
        Progression = new ProgressionViews(Character, System.xitong_i_sz[0], Overlay);
        Toasts = new ToastViews(Overlay);
        Notice = new NoticePanel(root);
    }

    /// <summary>A group without an area of its own: only its shown children take hits.</summary>
    public Node Overlay { get; }
    public BattleArea Battle { get; }
    public Node Templates { get; }
    public CharacterPanel Character { get; }
    public MonsterList Monsters { get; }
    public QuestViews Quest { get; }
    public MessageView Message { get; }
    public MainMenu Menu { get; }
    public BackpackPanel Backpack { get; }
    public SystemMenu System { get; }
    public DemonRealmPanel DemonRealm { get; }
    public OfflinePanel Offline { get; }
    public TutorialPages Tutorial { get; }
    public ProgressionViews Progression { get; }
    public ToastViews Toasts { get; }
    public NoticePanel Notice { get; }
}
