/*
 * Lays out the breakthrough sheet, with both texts empty and no actions attached. ChatClient's
 * BindBreakthrough connects the slider and buttons, and tupo_jiemian_chushi writes the two texts
 * on opening and after each slider move.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Weapons;

/// <summary>The breakthrough panel: the chance, the gems chosen with the slider, and the confirm button.</summary>
public sealed class BreakthroughPanel
{
    private const float Width = 900, Height = 620;

    public BreakthroughPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "tupo", 90, 700, Width, Height);
        Ui.Heading(Panel, "装备突破", 30);
        Chance = Ui.Label(Panel, "chance", "", 60, 130, Width - 120, 70, 38);
        Gems = Ui.Label(Panel, "gems", "", 60, 210, Width - 120, 70, 38);
        Slider = Ui.Place(Panel, new Slider("slider"), 100, 310, Width - 200, 60);
        // Placed from the bottom edge: 620 - 150 = 470, so the button ends at 580, 40 above the
        // edge.
        Confirm = Ui.Button(Panel, "confirm", "突破", 300, Height - 150, 300, 110, 42);
    }

    public Button Panel { get; }
    public Text Chance { get; }
    public Text Gems { get; }
    public Slider Slider { get; }
    public Button Confirm { get; }
}
