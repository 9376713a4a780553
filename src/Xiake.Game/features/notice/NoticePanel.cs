using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Notice;

/// <summary>The full-screen notice: version and speed-hack notices and failure traces; its button leaves the game.</summary>
public sealed class NoticePanel
{
    public const string InitialText = "与服务器的连接已结束.";

    public NoticePanel(Node top)
    {
        Panel = Ui.Hidden(Ui.Panel(top, "notice", 0, 0, Scene.CanvasWidth, Scene.CanvasHeight, Color.FromBytes(10, 8, 6, 245)));
        Message = Ui.Label(Panel, "text", InitialText, 60, 300, 960, 1300, 34, TextAlignment.TopLeft);
        endbutton = Ui.Button(Panel, "endbutton", "返回登录", 340, 1700, 400, 120, 44);
    }

    public Image Panel { get; }
    public Text Message { get; }
    public Button endbutton { get; }
}
