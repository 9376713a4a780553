using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The 25 rune counts, the five-rune draw paid in ancient crystals, and synthesis by the page's recipe.</summary>
internal sealed class RuneCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        // The map action code the client adds to the page request and the draw is not read.
        commands.Add(RunesRequest.Key, Show);
        commands.Add(DrawRunes.Key, Draw);
        commands.Add<SynthesiseRune.Command>(SynthesiseRune.Key, SynthesiseRune.Index, SynthesiseRune.TryParse, Synthesise, NoSuchRune);
    }

    private static void Show(UnitOfWork work) => work.Reply(RuneCounts.Format(work.Player.Runes));

    private void Draw(UnitOfWork work)
    {
        var player = work.Player;
        if (Stacks.Held(player, DrawRunes.Crystal) < DrawRunes.Price)
        {
            work.Reply(Replies.Toast("远古魔晶不够啊"));
            return;
        }
        var change = work.Changed(player, Features.Runes);
        string crystals = Stacks.Use(player, change, DrawRunes.Crystal, DrawRunes.Price);
        var drawn = Enumerable.Range(0, DrawRunes.Count).Select(_ => Runes.Draw(server.Random)).ToList();
        foreach (var (element, tier) in drawn) player.Runes[Runes.Index(tier, element)]++;
        work.Reply(RunesDrawn.Format(drawn.Select(d => d.Element), drawn.Select(d => d.Tier)));
        work.Reply(crystals);
        Replies.AttributesChanged(work, player);
    }

    private const string NoSuchRune = "没有这种铭文";

    private void Synthesise(UnitOfWork work, SynthesiseRune.Command command)
    {
        var player = work.Player;
        int index = command.Index;
        if (index >= RuneCounts.Kinds)
        {
            work.Reply(Replies.Toast(NoSuchRune));
            return;
        }
        int[] recipe = Runes.Recipe(index);
        if (recipe.Length == 0)
        {
            work.Reply(Replies.Toast("一星铭文无法合成"));
            return;
        }
        if (recipe.Any(i => player.Runes[i] < Runes.PerIngredient))
        {
            work.Reply(Replies.Toast("合成材料不足"));
            return;
        }
        foreach (int i in recipe) player.Runes[i] -= Runes.PerIngredient;
        player.Runes[index]++;
        work.Changed(player, Features.Runes);
        work.Reply(Replies.Toast("合成成功"));
        work.Reply(RuneCounts.Format(player.Runes));
        // The rune bonus is part of the attributes.
        Replies.AttributesChanged(work, player);
    }
}
