using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Class change, paid and confirmed; and the free switch back to the previous class.
public sealed partial class ChatClient
{
    public const int ClassChangeCode = 3;

    /// <summary>Class chosen on the class-change page: 0, 1 or 2.</summary>
    public int chang_zhiye_int;

    private void RegisterClassChange() => On(ClassChanged.Key, ClassChanged.Parse, m =>
    {
        int held = m.Class;
        // The server also tells the class at the start of play, before the login reply: no toast then.
        bool changed = login && held != gloab.zhiye;
        gloab.zhiye = held;
        if (changed) text_dis_f("切换成功！");
    });

    private void BindClassChange()
    {
        var page = view.Progression.ClassChange;
        for (int i = 0; i < page.ClassButtons.Count; i++)
        {
            int chosen = i;
            Bind(page.ClassButtons[i], () =>
            {
                chang_zhiye_int = chosen;
                chang_zhiye();
            });
        }
        Bind(page.SwitchButton, qiehuan_zhiye);
        Bind(page.RebirthButton, zhuansheng);
    }

    /// <summary>Gold the next class change costs: 20000 more for each change made before.</summary>
    public int ClassChangeCost => gloab.zhuanzhi * 20000 + 20000;

    /// <summary>Asks to confirm the change to <see cref="chang_zhiye_int"/>, showing its cost.</summary>
    public void chang_zhiye() => xinxi_queren_dis(ClassChangeCode, "职业转换",
        "消耗" + Dec(ClassChangeCost) + "金币可以转换职业,转换成功后贡献和联盟积分会清零,且在之前建造的城不属于你,重新转回职业,城会还给你.");

    public void qiehuan_zhiye() => Send(SwitchClassBack.Key, SwitchClassBack.Args());
}
