using Xiake.Game.Platform;

namespace Xiake.Game.Scenes;

/// <summary>Small builders that keep scene code to one line per element.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromBytes(30, 26, 22);
    public static readonly Color Paper = Color.FromBytes(46, 38, 32);
    public static readonly Color Parchment = Color.FromBytes(237, 227, 208);
    public static readonly Color Gold = Color.FromBytes(217, 164, 65);
    public static readonly Color Dim = Color.FromBytes(160, 150, 135);

    /// <summary>
    /// The smallest body text and title, in canvas units: 14 and 18 window pixels at the default
    /// window (nine tenths of a 1024-pixel screen), where a canvas unit is about 0.426 pixels.
    /// </summary>
    public const float BodySize = 34, TitleSize = 44;

    /// <summary>Ink on the normal button grey: the label colour of buttons no look has set.</summary>
    public static readonly Color ButtonInk = Color.FromBytes(40, 36, 32);

    /// <summary>The ground of full-screen overlays: opaque, so nothing behind shows through.</summary>
    public static readonly Color Screen = Color.FromBytes(36, 30, 26);

    /// <summary>Generated cells (backpack, monsters, floors, skills, rows), lighter than any ground.</summary>
    public static readonly Color Cell = Color.FromBytes(78, 67, 56);

    public static T Place<T>(Node parent, T node, float x, float y, float w, float h) where T : Node
    {
        node.X = x;
        node.Y = y;
        node.Width = w;
        node.Height = h;
        parent.Add(node);
        return node;
    }

    public static Image Panel(Node parent, string name, float x, float y, float w, float h, Color color) =>
        Place(parent, new Image(name) { Color = color }, x, y, w, h);

    /// <summary>A panel that starts hidden, as overlays do until something shows them.</summary>
    public static T Hidden<T>(T node) where T : Node
    {
        node.SetShown(false);
        return node;
    }

    public static Text Label(Node parent, string name, string content, float x, float y, float w, float h,
        float size = 36, TextAlignment align = TextAlignment.Left, Color? color = null) =>
        Place(parent, new Text(name) { Content = content, FontSize = size, Alignment = align, Color = color ?? Parchment }, x, y, w, h);

    /// <summary>A heading across the top of its parent.</summary>
    public static Text Heading(Node parent, string text, float y = 20, float height = 70) =>
        Title(Label(parent, "heading", text, 0, y, parent.Width, height, TitleSize, TextAlignment.Center, Gold));

    /// <summary>Draws the text in the face of titles and buttons.</summary>
    public static Text Title(Text text)
    {
        text.Face = TextFace.Title;
        return text;
    }

    /// <summary>Where the main menu bar starts: overlays leave it uncovered, so it can switch panels.</summary>
    public const float MenuBarTop = 1960;

    /// <summary>What a pop-up's dimmed ground lets through of what is behind it.</summary>
    public static readonly Color Dimmed = Color.FromBytes(0, 0, 0, 150);

    /// <summary>
    /// A hidden pop-up: a sheet in a gold frame over a dimmed ground, with a close control in its
    /// top right corner. The ground takes every tap down to <paramref name="dimBottom"/> and is
    /// shown and hidden with the sheet; taps on the sheet itself reach the returned button.
    /// </summary>
    public static Button FramedSheet(Node layer, string name, float x, float y, float w, float h, float dimBottom = MenuBarTop)
    {
        var dim = Panel(layer, name + "_dim", 0, 0, Scene.CanvasWidth, dimBottom, Dimmed);
        var sheet = Sheet(layer, name, x, y, w, h, Gold);
        sheet.Backdrop = dim;
        Panel(sheet, "inner", 5, 5, w - 10, h - 10, Paper);
        sheet.CloseControl = CloseButton(sheet);
        return Hidden(sheet);
    }

    /// <summary>The "×" in a panel's top right corner.</summary>
    public static Button CloseButton(Node panel)
    {
        var close = Place(panel, new Button("close") { Color = Paper }, panel.Width - 95, 15, 80, 80);
        Title(Label(close, "label", "×", 0, 0, 80, 80, TitleSize, TextAlignment.Center, Gold));
        return close;
    }

    /// <summary>A tappable panel: the tap lands on it, as on panels that hide themselves.</summary>
    public static Button Sheet(Node parent, string name, float x, float y, float w, float h, Color color) =>
        Place(parent, new Button(name) { Color = color }, x, y, w, h);

    public static Button Button(Node parent, string name, string label, float x, float y, float w, float h, float size = 36)
    {
        var button = Place(parent, new Button(name) { Color = Color.FromGrey(233 / 255f) }, x, y, w, h);
        Title(Label(button, "label", label, 0, 0, w, h, size, TextAlignment.Center, ButtonInk));
        return button;
    }

    /// <summary>A control that does nothing yet, drawn in muted tones; its taps still land on it and do nothing.</summary>
    public static void DrawDisabled(Button button)
    {
        button.Color = Cell;
        if (button.Label is { } label) label.Color = Dim;
    }
}
