using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// The system menu: its tabs show one page each; the page's owner says what opening it does.
public sealed partial class ChatClient
{
    public List<Image> xitong_i_sz = [];

    private readonly Dictionary<int, Action> _systemPageOpened = [];

    internal void BindSystemMenu()
    {
        Bind(view.System.Close, xitong_undis);
        xitong_i_sz.AddRange(view.System.xitong_i_sz);
        for (int i = 0; i < view.System.Tabs.Count; i++)
        {
            int page = i;
            Bind(view.System.Tabs[i], () => xitong_jiemian_button_fun(page));
        }
    }

    /// <summary>What opening system-menu page <paramref name="page"/> does, after it is shown; one owner per page.</summary>
    internal void OnSystemPage(int page, Action opened) => _systemPageOpened.Add(page, opened);

    public void xitong_dis() => view.System.Panel.SetShown(true);

    public void xitong_undis() => view.System.Panel.SetShown(false);

    /// <summary>Shows one system-menu page, hides the others, then runs that page's request.</summary>
    public void xitong_jiemian_button_fun(int page)
    {
        for (int i = 0; i < xitong_i_sz.Count; i++) xitong_i_sz[i].SetShown(i == page);
        heibai_sz(view.System.Tabs, page);
        if (_systemPageOpened.TryGetValue(page, out var opened)) opened();
    }
}
