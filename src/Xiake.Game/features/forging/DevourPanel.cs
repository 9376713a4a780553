/*
 * Builds the devour sheet with its empty scroll container, and a row template under a separate
 * node, which ChatClient clones for each candidate piece.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Forging;

/// <summary>The devour list: one row per unlocked backpack piece; a tap beside the rows hides it.</summary>
public sealed class DevourPanel
{
    public const float RowHeight = 120;
    private const float Width = 1000, Height = 1400;

    public DevourPanel(Node dialogs, Node templates)
    {
        Panel = Ui.FramedSheet(dialogs, "tunshi_panel", 40, 300, Width, Height);
        Ui.Heading(Panel, "吞噬装备", 20);
        fuqin_tunshi = Grid.Container(Panel, "fuqin_tunshi", 20, 110, Width - 40, Height - 130);
        // Ten lower than RowHeight, so clones placed at 0, 120 and 240 keep a gap of 10.
        RowTemplate = Ui.Panel(templates, "tunshi_row", 0, 0, Width - 40, RowHeight - 10, Ui.Cell);
        Ui.Label(RowTemplate, "text", "", 10, 0, Width - 300, RowHeight - 10, 32);
        // ChatClient finds this button in a clone as NthImage(1); another image added before it
        // would break that lookup.
        Ui.Button(RowTemplate, "tunshi_b", "吞噬", Width - 280, 10, 220, RowHeight - 30, 36);
    }

    public Button Panel { get; }
    public ScrollView fuqin_tunshi { get; }
    public Image RowTemplate { get; }
}
