/*
 * Builds one labelled switch per name in a loop, so a switch's index in Switches equals its name's
 * position and the number in its "auto" node name.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Scenes.Chat;

/// <summary>The backpack's recycling page: the three auto-recycle switches (white, green, blue).</summary>
public sealed class RecyclePage
{
    public RecyclePage(Node backpack)
    {
        Page = Ui.Panel(backpack, "recycle_page", 0, 130, Scene.CanvasWidth, 1720, Color.Clear);
        Ui.Heading(Page, "自动回收");
        string[] names = ["白色装备", "绿色装备", "蓝色装备"];
        for (int q = 0; q < names.Length; q++)
        {
            // Rows are 90 high and 110 apart, so they start at 120, 230 and 340.
            var toggle = Ui.Place(Page, new Toggle("auto" + q), 140, 120 + q * 110, 800, 90);
            Ui.Label(toggle, "label", names[q], 100, 0, 700, 90, 38);
            Switches.Add(toggle);
        }
    }

    public Image Page { get; }
    public List<Toggle> Switches { get; } = [];
}
