using Xiake.Content;
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.SignIn;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The weekly sign-in: opening the page asks for this week's states; each button claims its day.
public sealed partial class ChatClient
{
    internal void RegisterSignIn()
    {
        On(SignInStates.Key, SignInStates.Parse, OnSignInStates);
        On(SignedIn.Key, OnSignedIn);
    }

    internal void BindSignIn()
    {
        OnSystemPage(SystemMenu.SignIn, () => Send(SignInRequest.Key, SignInRequest.Args()));
        var page = view.SignIn;
        for (int i = 0; i < page.ClaimButtons.Count; i++)
        {
            int day = SignInPage.ButtonDays[i];
            Bind(page.ClaimButtons[i], () => qiandao(day));
        }
    }

    public void qiandao(int day) => Send(SignIn.Key, SignIn.Args(day));

    private void OnSignInStates(SignInStates.Message week)
    {
        qiandao_int.Clear();
        var texts = view.SignIn.DayTexts;
        // A longer reply has no day to show its extra pieces on; the eight days still apply.
        foreach (string piece in week.States.Take(texts.Count))
        {
            int j = qiandao_int.Count;
            qiandao_int.Add(piece);
            texts[j].Content = FixedTables.zhou_str[j] + (piece == "0" ? "(未领取)" : "(已领取)");
        }
    }

    private void OnSignedIn()
    {
        gloab.tili = 10;
        gloab.maxJ = 0;
        text_dis_f("恭喜!签到成功!");
        Send(UnfinishedTasksRequest.Key, UnfinishedTasksRequest.Args());
    }
}
