/*
 * Builds the view's three alliance parts: a page inside the system menu, a battle panel among the
 * overlays and a donation dialog. BuildAlliance reads System and Layers, so both must be set
 * before it runs; until it has run the three properties hold null.
 */
using Xiake.Game.Features.Alliance;
using Xiake.Game.Features.Menu;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public AlliancePage Alliance { get; private set; } = null!;
    public AllianceBattlePanel AllianceBattle { get; private set; } = null!;

    /// <summary>The equipment-donation panel: what qualifies, and the donate button.</summary>
    public Dialog AllianceDonation { get; private set; } = null!;

    internal void BuildAlliance()
    {
        Alliance = new AlliancePage(System.Page(SystemMenu.Alliance));
        AllianceBattle = new AllianceBattlePanel(Layers.Overlays);
        AllianceDonation = new Dialog(Layers.Dialogs, "alliance_donation", 700, 560, "donate", "捐献");
        AllianceDonation.Title.Content = "捐献装备";
        AllianceDonation.Body.Content = "捐献穿戴中的0到9级开天装备(未锁定),每件获得20点贡献.";
    }
}
