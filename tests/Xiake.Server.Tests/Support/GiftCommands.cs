using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Commands;
using Xiake.Server.Storage;

namespace Xiake.Server.Tests.Support;

/// <summary>
/// A command that changes another player, for the tests of the unit of work only:
/// give_gold|receiver id|amount|tail moves gold from the sender to the receiver.
/// </summary>
internal sealed class GiftCommands : ICommandModule
{
    public const string Key = "give_gold";
    public const int Receiver = 1, Amount = 2;

    public void Register(CommandTable commands) => commands.Add(Key, Amount, GiveAsync);

    private static async Task GiveAsync(UnitOfWork work, string[] fields)
    {
        long receiverId = long.Parse(fields[Receiver], CultureInfo.InvariantCulture);
        int amount = int.Parse(fields[Amount], CultureInfo.InvariantCulture);
        var receiver = await work.JoinAsync(receiverId);
        if (receiver is null || receiver == work.Player || work.Player.Gold < amount)
        {
            work.Reply(Toast.Format("不能赠送"));
            return;
        }
        work.Player.AddGold(-amount);
        receiver.AddGold(amount);
        work.Changed(work.Player, Features.Account);
        work.Changed(receiver, Features.Account);
        work.Reply(GoldUpdate.Format(work.Player.Gold));
        work.Tell(receiver, GoldUpdate.Format(receiver.Gold));
    }
}
