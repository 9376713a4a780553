using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Recycle;

/// <summary>The backpack's recycling page: the three auto-recycle switches (white, green, blue).</summary>
public sealed class RecyclePage
{
    public RecyclePage(Image page)
    {
        Page = page;
        Ui.Heading(Page, "自动回收");
        string[] names = ["白色装备", "绿色装备", "蓝色装备"];
        var column = Lattice.Column(140, 120, 110);
        for (int q = 0; q < names.Length; q++)
        {
            var (x, y) = column.At(q);
            var toggle = Ui.Place(Page, new Toggle("auto" + q), x, y, 800, 90);
            Ui.Label(toggle, "label", names[q], 100, 0, 700, 90, 38);
            Switches.Add(toggle);
        }
    }

    public Image Page { get; }
    public List<Toggle> Switches { get; } = [];
}
