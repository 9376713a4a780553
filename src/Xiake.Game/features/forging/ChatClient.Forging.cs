/*
 * Runs pet forging as button, dialog, request: each of three buttons opens a confirm dialog under
 * its own code, and the handler bound to that code sends the request. Replies arrive through the
 * handlers registered here. ShowForging redraws the line from a pet message and hands the seconds
 * to the count-down through gloab.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Forging: refreshing, starting and collecting through the confirm dialog, and its line on the pet page.
public sealed partial class ChatClient
{
    /// <summary>
    /// A code ties a dialog to its OnConfirm handler, so it must differ from other features' codes,
    /// such as PlantCode, 15.
    /// </summary>
    public const int RefreshForgingCode = 6, ForgeCode = 7, CollectForgingCode = 8;

    internal void RegisterForging()
    {
        On(ForgeRefreshed.Key, () => text_dis_f("刷新成功"));
        On(PieceDevoured.Key, PieceDevoured.Parse, OnDevoured);
    }

    internal void BindForging()
    {
        OnConfirm(RefreshForgingCode, () => Send(RefreshForge.Key, RefreshForge.Args()));
        OnConfirm(ForgeCode, () => Send(StartForging.Key, StartForging.Args()));
        OnConfirm(CollectForgingCode, () => Send(CollectForgedPiece.Key, CollectForgedPiece.Args()));
        var line = view.Forging;
        Bind(line.RefreshButton, shuaxin_duanzao);
        Bind(line.ForgeButton, duanzao);
        Bind(line.CollectButton, huoqu_zb);
        // The devour button sits on this forging line, so its binding hangs on this call.
        BindDevour();
    }

    internal void AddForgingCountdown() => _scene.AddComponent(new Widgets.ForgingCountdown(gloab, view.Forging.Countdown));

    public void shuaxin_duanzao() => xinxi_queren_dis(RefreshForgingCode, "锻造刷新", "随机刷新要锻造的武器,10元宝一次哦.");

    public void duanzao() => xinxi_queren_dis(ForgeCode, "开始锻造", "在你刷新好想要得锻造的装备后,可以开始锻造.");

    public void huoqu_zb() => xinxi_queren_dis(CollectForgingCode, "领取装备", "在锻造计时结束后,可以领取锻造的装备.");

    /// <summary>The forging fields of the pet line: the piece, its count-down and the energy it needs.</summary>
    private void ShowForging(PetLine.Message pet)
    {
        var line = view.Forging;
        if (!pet.IsOffered)
        {
            line.Piece.Content = "武器锻造:[未锻造]";
            line.Countdown.Content = "倒计时:还没开始锻造";
            line.EnergyNeeded.Content = "需要能量:0";
            // The same -1 that a forging not yet started carries in Seconds.
            gloab.duanzao_int = -1;
            return;
        }
        line.Piece.Content = "武器锻造:[" + PieceName(pet.Template) + "*" + QualityName(pet.Quality) + "+" + pet.Rebirth + "]";
        line.Countdown.Content = "倒计时:" + pet.Seconds;
        line.EnergyNeeded.Content = "需要能量:" + pet.Needed;
        gloab.duanzao_int = pet.Seconds;
        // Replaces the "倒计时:-1" written above; the piece and energy texts stay.
        if (pet.Seconds == -1) line.Countdown.Content = "倒计时:还没开始锻造";
    }
}
