using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Eating a fruit: one attribute point for the character or, once it is open, for the clone.</summary>
internal sealed class FruitCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands) => commands.Add<EatFruit.Command>(EatFruit.Key, EatFruit.Fruit, EatFruit.TryParse, Eat);

    private void Eat(UnitOfWork work, EatFruit.Command command)
    {
        var (who, kind) = (command.Who, command.Fruit);
        if (!Ranges.Allow(server, work, EatFruit.Key, who, 0, 1) || !Ranges.Allow(server, work, EatFruit.Key, kind, 0, Fruits.Kinds - 1)) return;
        Player player = work.Player;
        bool clone = who == 1;
        if (clone && !Clone.IsOpen(player))
        {
            work.Reply(Replies.Toast(Clone.NotOpen));
            return;
        }
        int item = Fruits.Item(kind);
        if (Stacks.Held(player, item) < 1)
        {
            work.Reply(Replies.Toast("没有" + Catalog.ItemName(item)));
            return;
        }
        (clone ? player.CloneFruits : player.Fruits)[kind]++;
        var change = work.Changed(player, clone ? Features.Clone : Features.Items);
        string used = Stacks.Use(player, change, item, 1);
        work.Reply(used);
        // The clone's view: "shuxing1" would turn the panel back to the character, whose attributes did not change.
        if (clone) work.Reply(AttributeView.Format(Clone.AttributesOf(player).InWireOrder()));
        else Replies.AttributesChanged(work, player);
        work.Reply(Replies.Toast("吃果实成功," + Fruits.Attributes[kind] + "+1"));
    }
}
