using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The breakthrough: 0 to 25 blood gems raise the chance from 25 % to 75 %; the count stays between openings.
public sealed partial class ChatClient
{
    public const int MostGems = 25;

    public int tupo_int;

    internal void BindBreakthrough()
    {
        var panel = view.Breakthrough;
        Bind(panel.Panel, () => panel.Panel.SetShown(false));
        panel.Slider.ValueChanged += tupo_sz;
        Bind(panel.Confirm, () =>
        {
            tupo();
            panel.Panel.SetShown(false);
        });
    }

    private void OpenBreakthrough()
    {
        if (!OwnsShownPiece) return;
        view.Breakthrough.Panel.SetShown(true);
        tupo_jiemian_chushi();
    }

    /// <summary>The slider moved (0 to 1): the gems chosen, cut toward zero.</summary>
    public void tupo_sz(float value)
    {
        tupo_int = Math.Clamp((int)(value * 100 * 0.25), 0, MostGems);
        tupo_jiemian_chushi();
    }

    public void tupo_jiemian_chushi()
    {
        view.Breakthrough.Chance.Content = "当前突破概率:" + (tupo_int * 2 + 25) + "%";
        view.Breakthrough.Gems.Content = "使用血色宝石:" + tupo_int;
    }

    public void tupo() => SendForOwnPiece(BreakThrough.Key, BreakThrough.Args(wuqi_id, tupo_int));
}
