/*
 * Builds the sign-in page on its system menu page and the exchange panel on the dialog layer;
 * BuildSignIn must run before BindSignIn, BindExchange and BindGiftCode.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.SignIn;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public SignInPage SignIn { get; private set; } = null!;
    public ExchangePanel Exchange { get; private set; } = null!;

    internal void BuildSignIn()
    {
        SignIn = new SignInPage(System.Page(SystemMenu.SignIn));
        Exchange = new ExchangePanel(Layers.Dialogs);
    }
}
