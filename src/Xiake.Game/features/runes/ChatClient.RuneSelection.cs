using System.Diagnostics.CodeAnalysis;
using Xiake.Game.Features.Runes;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Selecting a rune, the counts and bonus sums the server reports, and the five-rune draw.
public sealed partial class ChatClient
{
    public void mingwen_xz_fun(int index)
    {
        var page = view.Runes;
        mingwen_xz_int = index;
        foreach (var rune in list_mingwen) rune.NthImage(1)!.Color = Color.White;
        int element = RuneTables.Element(index);
        page.Selected.Content = RuneTables.BonusText(element, RuneTables.Bonus(index, 1, gloab.level));
        int[] recipe = RuneTables.Recipe(index);
        for (int k = 0; k < page.Recipe.Count; k++) page.Recipe[k].Content = k < recipe.Length ? RuneTables.RecipeText(recipe[k]) : "";
        if (recipe.Length == 0) return;
        list_mingwen[index].NthImage(1)!.Color = RecipeRed;
        foreach (int ingredient in recipe) list_mingwen[ingredient].NthImage(1)!.Color = RecipeRed;
    }

    // A short reply writes the counts it has; the sums, which would be wrong, are left as they were.
    private void OnRuneCounts(RuneCounts.Message reply)
    {
        var counts = new List<int>();
        foreach (int count in reply.Counts.Take(list_mingwen.Count))
        {
            list_mingwen[counts.Count].NthText(1)!.Content = "X" + count;
            counts.Add(count);
        }
        if (counts.Count < RuneTables.Kinds) return;
        int[] sums = RuneTables.Sums(counts, gloab.level);
        for (int e = 0; e < sums.Length; e++) view.Runes.Sums[e].Content = RuneTables.BonusText(e, sums[e]);
    }

    public void shilianchou()
    {
        // Before the item list has come the crystals are not known yet: the server, which checks
        // the price anyway, decides.
        int crystals = list_wupin.Where(s => s.wid == DrawRunes.Crystal).Sum(s => s.count);
        if (ItemListArrived && crystals < DrawRunes.Price)
        {
            text_dis_f("远古魔晶不够啊");
            return;
        }
        view.RuneDraw.Panel.SetShown(true);
        gloab.shilian_ks = 0;
        foreach (var slot in view.RuneDraw.Results) slot.SetShown(false);
        Send(DrawRunes.Key, DrawRunes.Args(chang_ditu_int));
    }

    // Only five results, each element and tier 0 to 4, start the reveal; anything else is dropped
    // (the reveal would index past its tables every frame), and the counts are asked for either way.
    private void OnRunesDrawn(RunesDrawn.Message drawn)
    {
        gloab.shilian_wuxing.Clear();
        gloab.shilian_xingxing.Clear();
        if (CanReveal(drawn.Elements) && CanReveal(drawn.Tiers))
        {
            gloab.shilian_wuxing.AddRange(drawn.Elements);
            gloab.shilian_xingxing.AddRange(drawn.Tiers);
        }
        Send(RunesRequest.Key, RunesRequest.Refresh());
    }

    private static bool CanReveal([NotNullWhen(true)] IReadOnlyList<int>? results) => results is { Count: DrawRunes.Count } && results.All(v => v <= 4);

    /// <summary>The draw panel closes whenever no reveal is running: after one, or when no results came; while one runs it stays open.</summary>
    private void CloseRuneDraw()
    {
        bool revealing = gloab.shilian_ks == 0 && gloab.shilian_xingxing.Count >= DrawRunes.Count;
        if (!revealing) view.RuneDraw.Panel.SetShown(false);
    }
}
