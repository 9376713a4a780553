using Xiake.Content;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Gem synthesis from the four materials, and super synthesis of the pieces.
public sealed partial class ChatClient
{
    /// <summary>The gem chosen on the synthesis panel.</summary>
    public int baoshi_int;

    // A reply deducts the materials of the gem that was sent, whichever is chosen when it arrives.
    private int _gemSent;

    // The pieces a super synthesis named; either reply removes exactly these.
    private List<int> _superSent = [];

    private static readonly string[] MaterialLabels = ["木材 X ", "矿石 X ", "兽角 X ", "木棉 X "];

    private void BindGemSynthesis()
    {
        var panel = view.GemSynthesis;
        Bind(panel.Panel, () => panel.Panel.SetShown(false));
        Bind(panel.Button, hecheng_baoshi);
        var super = view.SuperSynthesis;
        Bind(view.Gems.SuperOpen, () => super.Panel.SetShown(true));
        Bind(super.Panel, () => super.Panel.SetShown(false));
        Bind(super.Button, () =>
        {
            chaojihecheng();
            super.Panel.SetShown(false);
        });
    }

    public void hecheng_baoshi_jiemian(int gem)
    {
        baoshi_int = gem;
        view.GemSynthesis.Panel.SetShown(true);
        view.GemSynthesis.Title.Content = Gems.Names[gem] + "宝石合成";
        DrawMaterials(gem);
    }

    public void hecheng_baoshi()
    {
        _gemSent = baoshi_int;
        Send(SynthesizeGem.Key, SynthesizeGem.Args(baoshi_int));
    }

    /// <summary>Names every unlocked piece, backpack then worn: locked pieces are never used up.</summary>
    public void chaojihecheng()
    {
        _superSent = [.. list_wuqi_down.Concat(list_wuqi_up).Where(p => p.suo == 0).Select(p => p.id)];
        Send(SuperSynthesis.Key, SuperSynthesis.Args(_superSent));
    }

    private void DrawMaterials(int gem)
    {
        var needs = FixedTables.baoshi_shul_sz[gem];
        for (int m = 0; m < Gems.Materials.Length; m++)
        {
            int wid = Gems.Materials[m], held = list_wupin.FindLast(s => s.wid == wid)?.count ?? 0;
            view.GemSynthesis.Materials[m].Content = MaterialLabels[m] + needs[m] + "/" + held;
        }
    }

    private void OnGemSynthesized()
    {
        var needs = FixedTables.baoshi_shul_sz[_gemSent];
        for (int m = 0; m < Gems.Materials.Length; m++)
            foreach (var s in list_wupin) if (s.wid == Gems.Materials[m]) s.count -= needs[m];
        DrawMaterials(baoshi_int);
        wupin_down_dis();
        text_dis_f("合成成功!");
    }

    private void OnSuperSynthesis(string toast)
    {
        list_wuqi_down.RemoveAll(p => _superSent.Contains(p.id));
        list_wuqi_up.RemoveAll(p => _superSent.Contains(p.id));
        wuqi_chuandai_dis();
        view.ItemDetail.Panel.SetShown(false);
        wuqi_down_dis();
        text_dis_f(toast);
    }
}
