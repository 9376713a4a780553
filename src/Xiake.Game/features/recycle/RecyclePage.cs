using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Recycle;

/// <summary>
/// The backpack's recycling page: per quality (white, green, blue) a count, a value and a recycle
/// button, then the three auto-recycle switches.
/// </summary>
public sealed class RecyclePage
{
    public static readonly string[] QualityLabels = ["白色装备:  ", "绿色装备:  ", "蓝色装备:  "];

    public RecyclePage(Image page)
    {
        Page = page;
        Ui.Heading(Page, "回收");
        var rows = Lattice.Column(0, 120, 120);
        for (int q = 0; q < QualityLabels.Length; q++)
        {
            var (_, y) = rows.At(q);
            Counts.Add(Ui.Label(Page, "count" + q, QualityLabels[q] + 0, 60, y, 440, 100, 38));
            Ui.Label(Page, "value_label" + q, "金币:", 500, y, 110, 100, 34, color: Ui.Dim);
            Values.Add(Ui.Label(Page, "value" + q, "0", 610, y, 200, 100, 38, color: Ui.Gold));
            Buttons.Add(Ui.Button(Page, "recycle" + q, "回收", 820, y, 200, 100, 38));
        }

        Ui.Heading(Page, "自动回收", 520);
        string[] names = ["白色装备", "绿色装备", "蓝色装备"];
        var column = Lattice.Column(140, 620, 110);
        for (int q = 0; q < names.Length; q++)
        {
            var (x, y) = column.At(q);
            var toggle = Ui.Place(Page, new Toggle("auto" + q), x, y, 800, 90);
            Ui.Label(toggle, "label", names[q], 100, 0, 700, 90, 38);
            Switches.Add(toggle);
        }
    }

    public Image Page { get; }

    /// <summary>By quality: "白色装备:  " and the count of pieces recycling would take.</summary>
    public List<Text> Counts { get; } = [];

    /// <summary>By quality: the gold those pieces are worth.</summary>
    public List<Text> Values { get; } = [];

    public List<Button> Buttons { get; } = [];
    public List<Toggle> Switches { get; } = [];
}
