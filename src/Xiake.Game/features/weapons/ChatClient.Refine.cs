/*
 * Sends one refine request per call of xilian and applies the reply to the piece, the score and
 * the detail panel. RegisterRefine must have run for replies to be handled. Both halves share
 * wuqi_id, which picks the piece, and wuqi_pingfen_int, which the reply updates so that the next
 * xilian compares the new score with the target.
 */
using System.Globalization;
using Xiake.Content;
using Xiake.Game.Features.Equipment;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Refining the piece shown: rolled again by the server until its score reaches the target.
public sealed partial class ChatClient
{
    /// <summary>The refine target typed; empty or not a whole number counts as 0, no target.</summary>
    public int RefineTarget =>
        int.TryParse(view.PieceDetail.RefineTarget.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int target) ? target : 0;

    public void xilian()
    {
        int target = RefineTarget;
        // With target 500, a score of 500 already stops here and nothing is sent; target 0 skips
        // the check.
        if (target != 0 && wuqi_pingfen_int >= target)
        {
            text_dis_f("达到目标分数啦");
            return;
        }
        SendForOwnPiece(RefinePiece.Key, RefinePiece.Args(wuqi_id));
    }

    internal void RegisterRefine() => On(PieceRefined.Key, PieceRefined.Parse, m =>
    {
        var (_, sudu, atk, def, hp, score, _, mat) = m;
        var list = m.IsWorn ? list_wuqi_up : list_wuqi_down;
        int wid = 0, pinzhi = 0, zhuansheng = 0;
        // If the list holds no such piece, the three values stay 0 and the panel still shows the
        // rolled attributes.
        if (list.Find(p => p.id == wuqi_id) is { } piece)
        {
            (piece.sudu, piece.atk, piece.def, piece.hp, piece.mat, piece.pingfen) = (sudu, atk, def, hp, mat, score);
            (wid, pinzhi, zhuansheng) = (piece.wid, piece.pinzhi, piece.zhuansheng);
        }
        wuqi_pingfen_int = score;
        int level = Catalogs.PieceTemplateOrUnknown(wid).level;
        var panel = view.PieceDetail;
        panel.ShowRows(PieceTexts.AttributeRows(sudu, hp, atk, def, mat, level, pinzhi, zhuansheng));
        panel.Score.Content = score.ToString();
        ShowGold(m.Gold);
    });
}
