using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>
/// The line-up view: twelve slots on a field centred on the screen, slots 0 to 5 the first group
/// on the left, 6 to 11 the second on the right. Each slot is its health bar (its own fill),
/// with the picture as the third image of its hierarchy and the name as its first text.
/// </summary>
public sealed class LineUpPanel
{
    public const int SlotsPerGroup = 6;
    public const float SlotWidth = 300, SlotHeight = 30;
    private const float LeftX = -470, RightX = 170, FirstBarY = 330, RowStep = 250;
    private static readonly Color Bar = Color.FromBytes(70, 170, 80);

    public LineUpPanel(Node overlays)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "lineup", 0, 100, Scene.CanvasWidth, 1850, Ui.Screen));
        Ui.Heading(Panel, "组队战斗");
        // Local x runs from the middle, so a slot's side is its sign.
        var field = Ui.Place(Panel, new Node("field"), Scene.CanvasWidth / 2, 0, 0, 0);
        for (int i = 0; i < 2 * SlotsPerGroup; i++)
        {
            bool second = i >= SlotsPerGroup;
            Slots.Add(Slot(field, i, second ? RightX : LeftX, FirstBarY + i % SlotsPerGroup * RowStep, out var floats));
            Floats.Add(floats);
        }
    }

    public Image Panel { get; }
    public List<Image> Slots { get; } = [];

    /// <summary>Where each slot's floating texts are placed.</summary>
    public List<Node> Floats { get; } = [];

    // Image 0 the bar, 1 the ground plate, 2 the picture; text 0 the name.
    private static Image Slot(Node field, int index, float x, float y, out Node floats)
    {
        var slot = Ui.Hidden(Ui.Panel(field, "slot" + index, x, y, SlotWidth, SlotHeight, Bar));
        Ui.Panel(slot, "plate", 40, -190, SlotWidth - 80, 180, Color.FromBytes(70, 62, 54, 180));
        Ui.Panel(slot, "picture", 60, -180, SlotWidth - 120, 160, Ui.Cell);
        Ui.Label(slot, "name", "", -20, 36, SlotWidth + 40, 50, 34, TextAlignment.Center, Ui.Parchment);
        floats = Ui.Place(slot, new Node("floats"), SlotWidth / 2 - 200, -160, 0, 0);
        return slot;
    }
}
