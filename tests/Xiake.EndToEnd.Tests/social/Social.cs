namespace Xiake.EndToEnd.Tests.Social;

/// <summary>The steps the social pages share: the confirm dialog.</summary>
internal static class Social
{
    /// <summary>Taps the control and then the confirm dialog it opened.</summary>
    public static void Confirmed(TestGame game, Game.Platform.Node control)
    {
        game.Platform.Input.TapNode(control);
        Assert.True(game.Client.view.Confirm.Panel.IsShown);
        game.Platform.Input.TapNode(game.Client.view.Confirm.Button);
    }
}
