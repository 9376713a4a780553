namespace Xiake.EndToEnd.Tests.Social;

/// <summary>The steps the social pages share: the system menu's pages, the confirm dialog, the toasts.</summary>
internal static class Social
{
    public static void Open(TestGame game, int page)
    {
        game.Client.xitong_dis();
        game.Platform.Input.TapNode(game.Client.view.System.Tabs[page]);
    }

    /// <summary>Taps the control and then the confirm dialog it opened.</summary>
    public static void Confirmed(TestGame game, Game.Platform.Node control)
    {
        game.Platform.Input.TapNode(control);
        Assert.True(game.Client.view.Confirm.Panel.IsShown);
        game.Platform.Input.TapNode(game.Client.view.Confirm.Button);
    }

    public static List<string> Toasts(TestGame game) => [.. game.Client.texts_list.Select(t => t.NthText(1)!.Content)];
}
