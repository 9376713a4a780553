using Xiake.Protocol.Shapes;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The equipment and item lists.</summary>
internal sealed class InventoryCommands : ICommandModule
{
    public void Register(CommandTable commands) => commands.Add(EquipmentListRequest.Key, work => work.Reply(Equipment(work.Player)));

    public static string Items(Player player) => ItemList.Format(player.Items.Select(s => s.WireForm()));

    /// <summary>With no pieces the message has too few fields for the client to add any.</summary>
    public static string Equipment(Player player) => EquipmentList.Format([.. player.Pieces.Select(p => p.ShortForm())]);
}
