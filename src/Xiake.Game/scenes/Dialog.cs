using Xiake.Game.Platform;

namespace Xiake.Game.Scenes;

/// <summary>A framed pop-up over the whole screen with a title, a body and one button; a tap beside the button closes it.</summary>
public sealed class Dialog
{
    private const float Width = 900;

    public Dialog(Node dialogs, string name, float y, float height, string buttonName, string buttonLabel)
    {
        Panel = Ui.FramedSheet(dialogs, name, 90, y, Width, height, Scene.CanvasHeight);
        Title = Ui.Title(Ui.Label(Panel, "title", "", 0, 30, Width, 70, Ui.TitleSize, TextAlignment.Center, Ui.Gold));
        Body = Ui.Label(Panel, "body", "", 50, 130, Width - 100, height - 300, 36, TextAlignment.TopLeft);
        Button = Ui.Button(Panel, buttonName, buttonLabel, 300, height - 140, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Title { get; }
    public Text Body { get; }
    public Button Button { get; }
}
