using Xiake.Game.Features.Chat;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The message view's two 15-line logs: page 0 the local battle information, page 1 the world's
// chat and notices. Both always collect; the view draws the page its tab selects.
public sealed partial class ChatClient
{
    public const int LogLines = 15;

    /// <summary>The page the message view shows: 0 local, 1 world.</summary>
    public int liaot_int;

    /// <summary>The view's 15 lines, top to bottom; the first text of each is the line.</summary>
    public List<Button> list_liaotian_b = [];

    /// <summary>The local and the world log, oldest line first.</summary>
    public List<string> bendi_txt = [], xitong_txt = [];

    /// <summary>Adds a line to the local log and redraws the view if it shows that page.</summary>
    public void message_dis(string line, int page) => Append(bendi_txt, line, page);

    /// <summary>Adds a line to the world log and redraws the view if it shows that page.</summary>
    public void message_dis_xit(string line, int page) => Append(xitong_txt, line, page);

    /// <summary>Redraws the 15 lines from the page's log when the view shows that page; newest at the bottom.</summary>
    public void chat_jiemian_dis(int page)
    {
        if (page != liaot_int || page is not (0 or 1)) return;
        var log = page == 0 ? bendi_txt : xitong_txt;
        var lines = list_liaotian_b;
        int first = log.Count - lines.Count;
        for (int i = 0; i < lines.Count; i++)
            lines[i].NthText(0)!.Content = first + i >= 0 ? log[first + i] : "";
        view.Message.ScrollToNewest();
    }

    /// <summary>The local tab: its looks selected, the world tab's normal, then page 0.</summary>
    public void liaot_Txt_dis()
    {
        liaot_int = 0;
        ChatTabLooks(view.Message.LocalTab, view.Message.WorldTab);
        view.Message.ShowGroundOf(0);
        chat_jiemian_dis(0);
    }

    /// <summary>The world tab: the local tab's counterpart for page 1.</summary>
    public void xitong_Txt_dis()
    {
        liaot_int = 1;
        ChatTabLooks(view.Message.WorldTab, view.Message.LocalTab);
        view.Message.ShowGroundOf(1);
        chat_jiemian_dis(1);
    }

    private void Append(List<string> log, string line, int page)
    {
        log.Add(line);
        if (log.Count > LogLines) log.RemoveAt(0);
        chat_jiemian_dis(page);
    }

    private static readonly Color MarkerShown = Color.White;
    private static readonly Color MarkerHidden = new(1f, 1f, 1f, 0f);
    private static readonly Color SelectedTabText = Color.FromGrey(72 / 255f);
    private static readonly Color NormalTabText = Color.FromGrey(248 / 255f);

    private static void ChatTabLooks(Button selected, Button other)
    {
        selected.NthImage(1)!.Color = MarkerShown;
        selected.NthText(0)!.Color = SelectedTabText;
        other.NthImage(1)!.Color = MarkerHidden;
        other.NthText(0)!.Color = NormalTabText;
    }

    internal void RegisterChat()
    {
        On(ChatMessage.Key, ChatMessage.Parse, m => message_dis_xit(ChatLines.chat(m.Speaker, m.Text), 1));
        On(SystemNotice.Key, SystemNotice.Parse, m => message_dis_xit(ChatLines.xitong(m.Text), 1));
        On(SharedExperience.Key, SharedExperience.Parse, m => message_dis(ChatLines.fen_jy(m.Experience), 0));
    }

    internal void BindChat()
    {
        var m = view.Message;
        Bind(m.LocalTab, liaot_Txt_dis);
        Bind(m.WorldTab, xitong_Txt_dis);
        Bind(m.SendButton, OnSendButtonClick);
        ChatTabLooks(m.LocalTab, m.WorldTab);
    }

    /// <summary>The send control: chat is read-only here, so it sends nothing.</summary>
    public void OnSendButtonClick() { }

    internal void BuildChatLines() => Generate(list_liaotian_b, MessageView.LineCount, view.Message.Template, view.Message.Container,
        _ => { }, (line, i) => line.Y = MessageView.LineY(i));
}
