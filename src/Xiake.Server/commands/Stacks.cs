using Xiake.Protocol.Shapes;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Item stacks held and used up, with the message that brings the client's count up to date.</summary>
internal static class Stacks
{
    public static int Held(Player player, int template) => player.Items.Find(s => s.Template == template)?.Count ?? 0;

    /// <summary>Uses up <paramref name="count"/> of a stack holding at least that many; the stack stays, also at 0.</summary>
    public static string Use(Player player, Change change, int template, int count)
    {
        var stack = player.Items.Find(s => s.Template == template) ?? throw new InvalidOperationException("no stack to use");
        stack.Count -= count;
        change.SavedItems.Add(stack);
        return ItemCountSet.Format(template, stack.Count);
    }
}
