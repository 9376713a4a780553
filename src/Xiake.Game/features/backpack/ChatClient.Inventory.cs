using Xiake.Game.Features.Backpack;
using Xiake.Protocol;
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
        On(ItemList.Key, f =>
        {
            for (int i = ItemList.FirstStack; i < f.Length; i++) AddStack(InventoryForms.Stack(f[i]));
            ItemListArrived = true;
            Send(EquipmentListRequest.Key, EquipmentListRequest.Args());
        });
        On(EquipmentList.Key, f =>
        {
            // The last field closes the list and is not a piece.
            for (int i = EquipmentList.FirstPiece; i < f.Length - 1; i++)
            {
                var p = InventoryForms.ShortPiece(f[i]);
                if (p.jiage > 0 || HoldsPiece(p.id)) continue;
                (p.shiyong != 0 ? list_wuqi_up : list_wuqi_down).Add(p);
            }
            ListsArrived = true;
        });
        On(PieceAdded.Key, f =>
        {
            var p = InventoryForms.ShortPiece(f[PieceAdded.Piece]);
            if (!HoldsPiece(p.id)) list_wuqi_down.Add(p);
        });
        On(PieceRemoved.Key, f =>
        {
            int id = Wire.ParseInt(f[PieceRemoved.Piece]);
            list_wuqi_up.RemoveAll(p => p.id == id);
            wuqi_chuandai_dis();
        });
        On(ItemAdded.Key, f =>
        {
            var stack = InventoryForms.Stack(f[ItemAdded.Stack]);
            Wire.ParseInt(f[ItemAdded.Gained]);
            AddStack(stack);
            wupin_down_dis();
        });
        On(ItemCountAdded.Key, f =>
        {
            int wid = Wire.ParseInt(f[ItemCountAdded.Wid]), gained = Wire.ParseInt(f[ItemCountAdded.Gained]);
            foreach (var s in list_wupin) if (s.wid == wid) s.count += gained;
            wupin_down_dis();
        });
        // Sets the count outright; an empty stack stays and shows "X0".
        On(ItemCountSet.Key, f =>
        {
            int wid = Wire.ParseInt(f[ItemCountSet.Wid]), count = Wire.ParseInt(f[ItemCountSet.Count]);
            foreach (var s in list_wupin) if (s.wid == wid) s.count = count;
            wupin_down_dis();
        });
    }

    private bool HoldsPiece(int id) => list_wuqi_down.Exists(p => p.id == id) || list_wuqi_up.Exists(p => p.id == id);

    private void AddStack(State.wupin stack)
    {
        if (!list_wupin.Exists(s => s.id == stack.id)) list_wupin.Add(stack);
    }
}
