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
        Character = new CharacterPanel(root);
        Quest = new QuestViews(root, Overlays(root));
        Overlay = root.Child("overlays")!;
        Offline = new OfflinePanel(Overlay);
        Recycle = new RecyclePage(Overlay);
        Settings = new SettingsPage(root, Overlay);
        Tutorial = new TutorialPages(Overlay);
        Progression = new ProgressionViews(Character.Panel, Settings.Page, Overlay);
        Toasts = new ToastViews(Overlay);
        Notice = new NoticePanel(root);
    }

    public Node Overlay { get; }
    public CharacterPanel Character { get; }
    public QuestViews Quest { get; }
    public OfflinePanel Offline { get; }
    public RecyclePage Recycle { get; }
    public SettingsPage Settings { get; }
    public TutorialPages Tutorial { get; }
    public ProgressionViews Progression { get; }
    public ToastViews Toasts { get; }
    public NoticePanel Notice { get; }

    // A group without an area of its own: only its shown children take hits.
    private static Node Overlays(Node root) => Ui.Place(root, new Node("overlays"), 0, 0, 0, 0);
}
