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
    private const float LeftX = -470, RightX = 170, FirstBarY = 270, RowStep = 265;
    private static readonly Color FirstBar = Color.FromBytes(70, 170, 80);
    private static readonly Color SecondBar = Color.FromBytes(200, 60, 50);
    // A mid-tone ground, as the duel's: black ordinary hits and green magic hits both read on it.
    private static readonly Color Ground = Color.FromBytes(120, 112, 98);

    public LineUpPanel(Node overlays)
    {
        Panel = Ui.Hidden(Ui.Panel(overlays, "lineup", 0, 100, Scene.CanvasWidth, 1850, Ground));
        Ui.Heading(Panel, "组队战斗");
        // Local x runs from the middle, so a slot's side is its sign.
        var field = Ui.Place(Panel, new Node("field"), Scene.CanvasWidth / 2, 0, 0, 0);
        for (int i = 0; i < 2 * SlotsPerGroup; i++)
        {
            bool second = i >= SlotsPerGroup;
            float y = FirstBarY + i % SlotsPerGroup * RowStep;
            Slots.Add(Slot(field, i, second ? RightX : LeftX, y, second ? SecondBar : FirstBar, out var floats));
            Floats.Add(floats);
        }
    }

    public Image Panel { get; }
    public List<Image> Slots { get; } = [];

    /// <summary>The slot of each fighter of the current battle by index; null for one left without a slot.</summary>
    public List<Image?> FighterSlots { get; } = [];

    /// <summary>Where each fighter's bar rests, and returns to after stepping toward the middle.</summary>
    public List<float> FighterHomeX { get; } = [];

    /// <summary>Where each slot's floating texts are placed.</summary>
    public List<Node> Floats { get; } = [];

    // Image 0 the bar, 1 the ground plate, 2 the picture; text 0 the name.
    private static Image Slot(Node field, int index, float x, float y, Color bar, out Node floats)
    {
        var slot = Ui.Hidden(Ui.Panel(field, "slot" + index, x, y, SlotWidth, SlotHeight, bar));
        Ui.Panel(slot, "plate", 50, -160, SlotWidth - 100, 150, Color.FromBytes(70, 62, 54, 180));
        Ui.Panel(slot, "picture", 65, -150, SlotWidth - 130, 130, Ui.Cell);
        Ui.Label(slot, "name", "", -20, 34, SlotWidth + 40, 46, 32, TextAlignment.Center, Ui.Parchment);
        floats = Ui.Place(slot, new Node("floats"), SlotWidth / 2 - 200, -120, 0, 0);
        return slot;
    }
}
