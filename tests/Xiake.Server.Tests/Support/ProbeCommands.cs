using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Commands;
using Xiake.Server.Storage;

namespace Xiake.Server.Tests.Support;

/// <summary>
/// Commands for the tests of the unit of work only. claim_name|name|tail takes a name without
/// looking whether it is taken, so that only the database's unique rule can stop it.
/// greet_then_join|id|tail replies first, then joins the player of that id and gives it 1 gold.
/// </summary>
internal sealed class ProbeCommands : ICommandModule
{
    public const string ClaimName = "claim_name", GreetThenJoin = "greet_then_join";
    public const string Taken = "名字被抢先了", Greeting = "你好";

    public void Register(CommandTable commands)
    {
        commands.Add(ClaimName, 1, Claim);
        commands.Add(GreetThenJoin, 1, GreetAsync);
    }

    private static Task Claim(UnitOfWork work, string[] fields)
    {
        string previous = work.Player.Name;
        work.Player.Name = fields[1];
        work.Changed(work.Player, Features.Name);
        work.RefuseOnConflict(Taken, () => work.Player.Name = previous);
        return work.Answer(NameChanged.Format(fields[1]));
    }

    private static async Task GreetAsync(UnitOfWork work, string[] fields)
    {
        work.Reply(Toast.Format(Greeting));
        var other = await work.JoinAsync(long.Parse(fields[1], CultureInfo.InvariantCulture));
        if (other is null) return;
        other.AddGold(1);
        work.Changed(other, Features.Account);
        work.Reply(GoldUpdate.Format(other.Gold));
    }
}
