using Xiake.Game.Features.DemonRealm;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The demon realm's hundred floors, and claiming its clearance reward through the confirm dialog.
public sealed partial class ChatClient
{
    public const int DemonRealmFloors = 100, ClearanceCode = 13;

    public List<Button> list_mojieB = [];

    /// <summary>A floor was tapped: its index (floor number minus one).</summary>
    public event Action<int>? DemonFloorTapped;

    internal void BindDemonRealm()
    {
        Bind(view.DemonRealm.Panel, () => view.DemonRealm.Panel.SetShown(false));
        OnConfirm(ClearanceCode, () => Send(ClaimClearance.Key, ClaimClearance.Args()));
    }

    internal void BuildDemonFloors() => Generate(list_mojieB, DemonRealmFloors, view.DemonRealm.Template, view.DemonRealm.Container,
        i => DemonFloorTapped?.Invoke(i), (cell, i) =>
        {
            Grid.Place(cell, i, DemonRealmPanel.Columns, DemonRealmPanel.CellSize, DemonRealmPanel.CellSize, 12);
            cell.Label!.Content = (i + 1).ToString();
        });
}
