using Xiake.Content;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The gem page: the five special values, the gems the next inlay needs, and the inlay.
public sealed partial class ChatClient
{
    public const string GemHelp = "  点击宝石图标旁边的绿色+号可以合成宝石,注意每个职业只能合成三种宝石,不能合成的可以在交易市场购买哦!";

    /// <summary>The special values as the start of play and the inlay replies last set them, by gem index.</summary>
    public int[] teshusx = new int[Gems.Count];

    internal void RegisterGems()
    {
        On(GemInlaid.Key, GemInlaid.Parse, OnInlaid);
        On(GemValues.Key, GemValues.Parse, OnGemValues);
        On(GemSynthesized.Key, OnGemSynthesized);
        On(SuperSynthesized.Key, () => OnSuperSynthesis("恭喜!合成成功!"));
        On(SuperSynthesisFailed.Key, () => OnSuperSynthesis("遗憾!合成失败!"));
    }

    internal void BindGems()
    {
        var page = view.Gems;
        Bind(view.GemsOpen, () =>
        {
            page.Panel.SetShown(true);
            xiangqian_dis();
        });
        Bind(page.Close, () => page.Panel.SetShown(false));
        for (int i = 0; i < Gems.Count; i++)
        {
            // A copy per pass: the handlers would otherwise share i, which equals Gems.Count once
            // the loop has ended.
            int gem = i;
            Bind(page.Inlay[i], () => xiangqian(gem));
            Bind(page.Plus[i], () => hecheng_baoshi_jiemian(gem));
        }
        BindGemSynthesis();
    }

    public void xiangqian(int gem) => Send(InlayGem.Key, InlayGem.Args(gem));

    public void xiangqian_dis()
    {
        for (int i = 0; i < Gems.Count; i++) DrawGem(i);
        // The plus buttons are created hidden and GemPage shows only index 0; indexes 2 and 3
        // appear through these calls.
        view.Gems.Plus[2].SetShown(true);
        view.Gems.Plus[3].SetShown(true);
        view.Gems.Help.Content = GemHelp;
    }

    /// <summary>Damage reduction shows half its value.</summary>
    public static string GemShown(int gem, int value) => gem == 1 ? (value * 0.5).ToString("G7", System.Globalization.CultureInfo.InvariantCulture) : value.ToString();

    /// <summary>
    /// Both texts derive from teshusx[i], so call this after changing it. For gem 1 a value of 5
    /// reads "2.5%".
    /// </summary>
    private void DrawGem(int i)
    {
        view.Gems.Needs[i].Content = "需要" + Gems.Names[i] + "宝石 X" + Gems.Need(teshusx[i]);
        view.Gems.Currents[i].Content = "当前" + Gems.Names[i] + ":" + GemShown(i, teshusx[i]) + "%";
    }

    /// <summary>The stored values at the start of play; values past the fifth have no gem.</summary>
    private void OnGemValues(GemValues.Message gems)
    {
        int i = 0;
        foreach (int value in gems.Values.Take(Gems.Count)) teshusx[i++] = value;
        for (int gem = 0; gem < Gems.Count; gem++) DrawGem(gem);
    }

    private void OnInlaid(GemInlaid.Message inlaid)
    {
        var (succeeded, gem, value, used) = inlaid;
        if (gem is < 0 or >= Gems.Count) throw new FormatException("no gem " + gem);
        if (!succeeded) text_dis_f("镶嵌失败!");
        else
        {
            teshusx[gem] = value;
            DrawGem(gem);
            text_dis_f("镶嵌成功!");
        }
        foreach (var s in list_wupin) if (s.wid == Gems.Item(gem)) s.count -= used;
        wupin_down_dis();
    }
}
