using Xiake.Protocol.Shapes;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Rules;

/// <summary>What a reward gives: gold, 元宝 and stacks of items.</summary>
internal sealed record Grant(int Gold, int Rage, params (int Template, int Count)[] Items)
{
    /// <summary>"金币N,元宝N,ItemXn" for the toast.</summary>
    public string Text() => string.Join(",",
        (Gold > 0 ? [$"金币{Gold}"] : Array.Empty<string>())
        .Concat(Rage > 0 ? [$"元宝{Rage}"] : [])
        .Concat(Items.Select(i => $"{Catalog.ItemName(i.Template)}X{i.Count}")));

    /// <summary>Credits the grant and lists the messages that report it, in the order the client applies them.</summary>
    public void Apply(Player player, Change change, Func<long> nextItemId, List<string> replies)
    {
        if (Gold > 0)
        {
            player.AddGold(Gold);
            replies.Add(GoldUpdate.Format(player.Gold));
        }
        if (Rage > 0)
        {
            player.AddRage(Rage);
            replies.Add(RageCoinsUpdate.Format(player.Rage));
        }
        foreach (var (template, count) in Items) replies.Add(AddItems(player, change, nextItemId, template, count));
    }

    /// <summary>Adds to the player's stack of <paramref name="template"/>, or a new one; returns the message that says so.</summary>
    public static string AddItems(Player player, Change change, Func<long> nextItemId, int template, int count)
    {
        var stack = player.Items.Find(s => s.Template == template);
        string message;
        if (stack is null)
        {
            stack = new ItemStack { Id = nextItemId(), Template = template, Count = count };
            player.Items.Add(stack);
            message = ItemAdded.Format(stack.WireForm(), count);
        }
        else
        {
            stack.Count = (int)Math.Min(int.MaxValue, (long)stack.Count + count);
            message = ItemCountAdded.Format(template, count);
        }
        change.SavedItems.Add(stack);
        return message;
    }
}
