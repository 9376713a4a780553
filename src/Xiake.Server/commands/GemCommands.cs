/*
 * Spends gems for a chance to raise one of the player's special values, and makes a gem out of
 * materials. Both handlers get raw fields, read the gem's index with OwnedPieces.Number, check the
 * cost in full, then spend through Stacks.Use. Both commit before replying, so the client hears
 * only of what has been written.
 */
using Xiake.Content;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Inlaying gems into the five special values, and making gems from materials.</summary>
internal sealed class GemCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(InlayGem.Key, InlayGem.Gem, InlayAsync);
        commands.Add(SynthesizeGem.Key, SynthesizeGem.Gem, SynthesizeAsync);
    }

    /// <summary>Percent chance of an inlay at special value <paramref name="value"/>.</summary>
    public static int InlayChance(int value) => Math.Max(10, 100 - 2 * value);

    private async Task InlayAsync(UnitOfWork work, string[] fields)
    {
        // Valid indexes run from 0 to Gems.Count - 1; null ends the command with nothing spent.
        if (OwnedPieces.Number(server, work, fields, InlayGem.Gem, 0, Gems.Count - 1) is not { } gem) return;
        Player player = work.Player;
        // The price depends on the special value before the attempt, and so does the chance below.
        int value = player.Specials[gem], need = Gems.Need(value), item = Gems.Item(gem);
        if (Stacks.Held(player, item) < need)
        {
            work.Reply(Replies.Toast("宝石不足,需要" + Gems.Names[gem] + "宝石X" + need));
            return;
        }
        // Next(1, 101) draws from 1 to 100. At value 10 the chance is 80, so 1 to 80 succeed; from
        // value 45 on it stays at 10.
        bool succeeded = server.Random.Next(1, 101) <= InlayChance(value);
        if (succeeded) player.Specials[gem]++;
        var change = work.Changed(player, Features.Items);
        // The gems are used up whether or not the inlay succeeded.
        string used = Stacks.Use(player, change, item, need);
        await work.CommitAsync();
        work.Reply(GemInlaid.Format(succeeded, gem, player.Specials[gem], need));
        work.Reply(used);
        // The critical gem is part of the shown critical chance.
        if (succeeded && gem == GemEffects.CriticalGem) Replies.AttributesChanged(work, player);
    }

    private async Task SynthesizeAsync(UnitOfWork work, string[] fields)
    {
        if (OwnedPieces.Number(server, work, fields, SynthesizeGem.Gem, 0, Gems.Count - 1) is not { } gem) return;
        Player player = work.Player;
        // The row belongs to the gem, and its columns follow the order of Gems.Materials.
        var needs = FixedTables.baoshi_shul_sz[gem];
        // Every material is checked before any is used, so a shortage of the last one cannot leave
        // the others spent.
        if (Enumerable.Range(0, Gems.Materials.Length).Any(m => Stacks.Held(player, Gems.Materials[m]) < needs[m]))
        {
            work.Reply(Replies.Toast("材料不足"));
            return;
        }
        var change = work.Changed(player, Features.None);
        var replies = new List<string> { GemSynthesized.Format() };
        for (int m = 0; m < Gems.Materials.Length; m++) replies.Add(Stacks.Use(player, change, Gems.Materials[m], needs[m]));
        replies.Add(Grant.AddItems(player, change, server.Store.NextItemId, Gems.Item(gem), 1));
        await work.CommitAsync();
        foreach (string reply in replies) work.Reply(reply);
    }
}
