using Xiake.Server.Net;
using Xiake.Server.State;

namespace Xiake.Server.Commands;

/// <summary>The equipment and item lists.</summary>
internal sealed class InventoryCommands
{
    public InventoryCommands(CommandRouter router)
    {
        router.Add("getwuqi", 0, EquipmentListAsync);
    }

    /// <summary>getwupin|item|item...: every field after the key is one stack, so no empty field at the end.</summary>
    public static string ItemList(Player player) =>
        string.Join('|', player.Items.Select(s => s.WireForm()).Prepend("getwupin"));

    /// <summary>
    /// getwuqi|piece|...|count: the client reads the pieces up to the second-to-last field, so the
    /// piece count closes the list (with no pieces the message has too few fields to add any).
    /// </summary>
    public static string EquipmentList(Player player) =>
        string.Join('|', player.Pieces.Select(p => p.ShortForm()).Prepend("getwuqi").Append(player.Pieces.Count.ToString()));

    private Task EquipmentListAsync(Session session, string[] args)
    {
        session.Reply(EquipmentList(session.Player!));
        return Task.CompletedTask;
    }
}
