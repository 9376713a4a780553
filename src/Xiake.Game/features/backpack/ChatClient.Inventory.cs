using Xiake.Game.Features.Backpack;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The owned lists as the server fills and patches them: worn pieces, backpack pieces, item stacks.
// A piece or stack already held is not added again: a battle fought before the lists were asked
// for reports its drop and the list then holds it too.
public sealed partial class ChatClient
{
    /// <summary>
    /// The server's item list has come, so <see cref="list_wupin"/> holds every stack; before it
    /// (the start of play asks for it two round trips after the login reply) a count of 0 is not known.
    /// </summary>
    public bool ItemListArrived { get; private set; }

    /// <summary>The equipment list, asked for after the item list, has come too: a reconnect need not fetch them again.</summary>
    public bool ListsArrived { get; private set; }

    internal void RegisterInventory()
    {
        On(ItemList.Key, ItemList.Parse, m =>
        {
            foreach (var stack in m.Stacks) AddStack(InventoryForms.Stack(stack));
            ItemListArrived = true;
            Send(EquipmentListRequest.Key, EquipmentListRequest.Args());
        });
        // The last field closes the list and is not a piece.
        On(EquipmentList.Key, EquipmentList.Parse, m =>
        {
            foreach (var p in m.Pieces.Select(InventoryForms.ShortPiece))
            {
                if (p.jiage > 0 || HoldsPiece(p.id)) continue;
                (p.shiyong != 0 ? list_wuqi_up : list_wuqi_down).Add(p);
            }
            ListsArrived = true;
        });
        On(PieceAdded.Key, PieceAdded.Parse, m =>
        {
            var p = InventoryForms.ShortPiece(m.Piece);
            if (!HoldsPiece(p.id)) list_wuqi_down.Add(p);
        });
        On(PieceRemoved.Key, PieceRemoved.Parse, m =>
        {
            list_wuqi_up.RemoveAll(p => p.id == m.Piece);
            wuqi_chuandai_dis();
        });
        On(ItemAdded.Key, ItemAdded.Parse, m =>
        {
            AddStack(InventoryForms.Stack(m.Stack));
            wupin_down_dis();
        });
        On(ItemCountAdded.Key, ItemCountAdded.Parse, m =>
        {
            foreach (var s in list_wupin) if (s.wid == m.Template) s.count += m.Gained;
            wupin_down_dis();
        });
        // Sets the count outright; an empty stack stays and shows "X0".
        On(ItemCountSet.Key, ItemCountSet.Parse, m =>
        {
            foreach (var s in list_wupin) if (s.wid == m.Template) s.count = m.Count;
            wupin_down_dis();
        });
    }

    private bool HoldsPiece(int id) => list_wuqi_down.Exists(p => p.id == id) || list_wuqi_up.Exists(p => p.id == id);

    private void AddStack(State.wupin stack)
    {
        if (!list_wupin.Exists(s => s.id == stack.id)) list_wupin.Add(stack);
    }
}
