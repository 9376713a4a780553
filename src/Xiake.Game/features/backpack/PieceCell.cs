using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Game.State;

namespace Xiake.Game.Features.Backpack;

/// <summary>
/// The parts of a cell that shows a piece or a stack: frame, picture, lock, name, second text,
/// marker and rebirth labels. Backpack cells, the worn slots and the detail icon share them.
/// </summary>
public sealed class PieceCell
{
    public static readonly Color Blank = Color.FromBytes(127, 127, 127);
    public static readonly Color RebirthBlue = Color.FromBytes(4, 160, 253);

    /// <summary>The marker shown on a piece with a negative price.</summary>
    public const string MarkerWording = "绑";

    private PieceCell(Node cell)
    {
        Frame = cell.Find<Image>("frame")!;
        Picture = cell.Find<Image>("picture")!;
        Lock = cell.Find<Image>("lock")!;
        Name = cell.Find<Text>("name")!;
        Second = cell.Find<Text>("second")!;
        Marker = cell.Find<Text>("marker")!;
        Rebirth = cell.Find<Text>("rebirth")!;
    }

    public Image Frame { get; }
    public Image Picture { get; }
    public Image Lock { get; }
    public Text Name { get; }
    public Text Second { get; }
    public Text Marker { get; }
    public Text Rebirth { get; }

    public static PieceCell Of(Node cell) => new(cell);

    /// <summary>Adds the parts to a cell of the given size; a worn slot's first text is its enhancement level.</summary>
    public static void AddParts(Button cell, float w, float h, bool level = false)
    {
        Ui.Panel(cell, "frame", 0, 0, w, h, Blank);
        Ui.Panel(cell, "inner", 5, 5, w - 10, h - 10, Ui.Cell);
        if (level) Ui.Label(cell, "level", "+0", 10, 4, w / 2, 36, 28, color: Ui.Gold);
        Ui.Place(cell, new Image("picture") { Color = Color.Clear }, w * 0.2f, 8, w * 0.6f, h - 56);
        var badge = Ui.Panel(cell, "lock", w - 42, 6, 36, 36, Color.Clear);
        Ui.Label(badge, "mark", "锁", 0, 0, 36, 36, 26, TextAlignment.Center, Color.Clear);
        Ui.Label(cell, "name", "", 4, h - 46, w - 8, 42, 26, TextAlignment.Center);
        Ui.Label(cell, "second", "", w / 2, h - 84, w / 2 - 8, 36, 26, TextAlignment.Right, Ui.Dim);
        Ui.Label(cell, "marker", MarkerWording, w - 42, 44, 36, 36, 26, TextAlignment.Center, Color.Clear);
        Ui.Label(cell, "rebirth", "", 8, 44, 50, 36, 28, TextAlignment.Left, Color.Clear);
    }

    /// <summary>The frame colour of a quality; grey for a quality outside the table.</summary>
    public static Color Quality(int pinzhi)
    {
        if (pinzhi < 0 || pinzhi >= FixedTables.color_sz.Length) return Blank;
        var (r, g, b, a) = FixedTables.color_sz[pinzhi];
        return new Color(r, g, b, a);
    }

    /// <summary>A piece: its template's name and picture, its quality frame, lock, marker and rebirth.</summary>
    public void ShowPiece(wuqi p, wuqi_gouzao template, string second = "")
    {
        Name.Content = template.name;
        Second.Content = second;
        Picture.Sprite = template.pic;
        Picture.Color = Color.White;
        Frame.Color = Quality(p.pinzhi);
        SetLock(p.suo == 1);
        Marker.Color = Color.White.WithAlpha(p.jiage < 0 ? 1 : 0);
        ShowRebirth(p.zhuansheng);
    }

    /// <summary>A stack: name, "X" and its count, a grey frame, no lock, marker or rebirth.</summary>
    public void ShowStack(wupin s, wupin_gouzao template)
    {
        Name.Content = template.name;
        Second.Content = "X" + s.count;
        Picture.Sprite = template.pic;
        Picture.Color = Color.White;
        Frame.Color = Blank;
        HideBadges();
    }

    /// <summary>An empty cell or slot showing <paramref name="name"/>: grey frame, no picture.</summary>
    public void ShowEmpty(string name)
    {
        Name.Content = name;
        Second.Content = "";
        Frame.Color = Blank;
        Picture.Color = Color.Clear;
        HideBadges();
    }

    public void HideBadges()
    {
        SetLock(false);
        Marker.Color = Color.White.WithAlpha(0);
        Rebirth.Color = Color.White.WithAlpha(0);
    }

    // A rebirth label keeps its old text while hidden.
    private void ShowRebirth(int zhuansheng)
    {
        if (zhuansheng > 0)
        {
            Rebirth.Color = RebirthBlue;
            Rebirth.Content = zhuansheng.ToString();
        }
        else
        {
            Rebirth.Color = Color.White.WithAlpha(0);
        }
    }

    private void SetLock(bool on)
    {
        Lock.Color = Color.White.WithAlpha(on ? 1 : 0);
        Lock.NthText(0)!.Color = Ui.Ink.WithAlpha(on ? 1 : 0);
    }
}
