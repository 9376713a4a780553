/*
 * Turns server replies into changes of list_wuqi_up, the worn pieces, and list_wuqi_down, the
 * backpack. Equip and take-off replies name their piece; the others act on wuqi_id, the piece
 * shown when the reply arrives. Lists are patched before the redraw calls, and backpack-only
 * changes share AfterBackpackChange.
 */
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The replies of the piece actions: each patches the owned lists, redraws and closes the detail panel.
public sealed partial class ChatClient
{
    internal void RegisterWeaponReplies()
    {
        On(PieceEquipped.Key, PieceEquipped.Parse, OnEquipped);
        On(PieceTakenOff.Key, PieceTakenOff.Parse, m =>
        {
            if (list_wuqi_up.Find(p => p.id == m.Piece) is { } worn)
            {
                // Runs before MoveToBackpack, which resets shiyong to 0; slots count from 1, so
                // slot 3 is passed as 2.
                wuqi_xiexia_dis(worn.shiyong - 1);
                MoveToBackpack(worn);
            }
            wuqi_down_dis();
            HidePieceDetail();
        });
        On(PieceLocked.Key, PieceLocked.Parse, m =>
        {
            // A piece can be locked while worn or carried, so both lists are searched and both
            // redrawn.
            foreach (var p in list_wuqi_down.Concat(list_wuqi_up)) if (p.id == wuqi_id) p.suo = m.Locked;
            wuqi_down_dis();
            wuqi_chuandai_dis();
            HidePieceDetail();
        });
        On(PieceSold.Key, PieceSold.Parse, m =>
        {
            list_wuqi_down.RemoveAll(p => p.id == wuqi_id);
            AfterBackpackChange();
            ShowGold(m.Gold);
        });
        On(BreakthroughSucceeded.Key, () => PatchShownPiece(p => p.pinzhi++, "恭喜,突破成功!"));
        On(BreakthroughFailed.Key, () =>
        {
            // A failed breakthrough destroys the piece.
            list_wuqi_down.RemoveAll(p => p.id == wuqi_id);
            AfterBackpackChange("遗憾,突破失败!");
        });
        On(WeaponConverted.Key, WeaponConverted.Parse, m =>
        {
            int index = list_wuqi_down.FindIndex(p => p.id == wuqi_id);
            if (index >= 0) list_wuqi_down[index].wid = m.Template;
            // Asks for the detail again under the new template, where the other replies close the
            // panel.
            RequestPieceDetail(list_wuqi_down, index, 1);
            wuqi_down_dis();
            text_dis_f("恭喜,转换成功!");
        });
        On(WeaponDismantled.Key, () =>
        {
            list_wuqi_down.RemoveAll(p => p.id == wuqi_id);
            AfterBackpackChange();
        });
        On(WeaponAscended.Key, () => PatchShownPiece(p => p.zhuansheng++, "恭喜,升阶成功!"));
    }

    private void OnEquipped(PieceEquipped.Message equipped)
    {
        if (list_wuqi_down.Find(p => p.id == equipped.Piece) is { } piece)
        {
            list_wuqi_down.Remove(piece);
            piece.shiyong = equipped.Slot;
            list_wuqi_up.Add(piece);
        }
        // Previous is the id of the piece that gave up the slot; null, or an id not worn, moves
        // nothing.
        if (equipped.Previous is int previous && list_wuqi_up.Find(p => p.id == previous) is { } old) MoveToBackpack(old);
        wuqi_down_dis();
        wuqi_chuandai_dis();
        HidePieceDetail();
    }

    /// <summary>
    /// Keeps the rule that a backpack piece has shiyong 0 and a worn one its slot.
    /// </summary>
    private void MoveToBackpack(wuqi worn)
    {
        list_wuqi_up.Remove(worn);
        worn.shiyong = 0;
        list_wuqi_down.Add(worn);
    }

    // Breakthrough, conversion and the light actions look in the backpack only.
    private void PatchShownPiece(Action<wuqi> patch, string toast)
    {
        // When the backpack lacks the piece, only the patch is skipped: the redraw, closing and
        // toast still follow.
        if (list_wuqi_down.Find(p => p.id == wuqi_id) is { } piece) patch(piece);
        AfterBackpackChange(toast);
    }

    private void AfterBackpackChange(string? toast = null)
    {
        wuqi_down_dis();
        HidePieceDetail();
        if (toast is not null) text_dis_f(toast);
    }
}
