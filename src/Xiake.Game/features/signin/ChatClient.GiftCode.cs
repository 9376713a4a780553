using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The gift code: the typed text goes to the server, which decides what it grants.
public sealed partial class ChatClient
{
    internal void BindGiftCode() => Bind(view.SignIn.RedeemButton, libao_fasong);

    public void libao_fasong()
    {
        string code = view.SignIn.GiftInput.Text;
        // Typed text must not add fields to the command.
        if (!Command.IsSafeTypedText(code))
        {
            text_dis_f(UnsafeTextRefused);
            return;
        }
        Send(RedeemGiftCode.Key, RedeemGiftCode.Args(code));
    }
}
