using Xiake.Game.Features.Status;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// What the player is told while the game waits: the connection being opened, a slow reply.
public sealed partial class ChatClient
{
    // Commands the server answers with nothing, so nothing is awaited after them.
    private static readonly HashSet<string> Unanswered = [ChooseBattleMode.Key];

    private ReplyWatch? _replyWatch;

    internal void AddReplyWatch() => _replyWatch = _scene.AddComponent(new ReplyWatch(view.Status));

    public string ConnectingText => "正在连接服务器 " + ipaddress + ":" + port + "…";

    public string ConnectFailedText =>
        "无法连接服务器 " + ipaddress + ":" + port + "。点击“返回登录”回到登录界面,再次进入游戏时会重新连接。";

    public const string HandlerFailedText = "处理服务器的消息时出错,画面可能不全。点击“返回登录”回到登录界面,重新进入游戏。";

    private void Sending(string key)
    {
        if (!Unanswered.Contains(key)) _replyWatch?.Sent();
    }

    // Any message shows the server answers: whatever the status line said is over.
    private void Answered()
    {
        if (_replyWatch != null) _replyWatch.Received();
        else view.Status.Hide();
    }
}
