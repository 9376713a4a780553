using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The connection's life on the main thread: open, send (or re-login), the per-frame step, close.
public sealed partial class ChatClient
{
    public const string vers = Wire.ClientVersion;

    public readonly string ipaddress;
    public readonly int port;
    public readonly Net.MessageQueue message = new();
    private Net.ServerConnection? _clientSocket;

    public const string BadIdentifierNotice = "标识符 \"{0}\" 无法发送给服务器(须为1到64个字母、数字、-或_)。请修正设置文件 tapid 后重新启动。";
    public const string QueueFullNotice = "服务器发来的消息过多,连接已关闭。";

    // Set by a notice that ends the session for good: the notice panel's button is the way back.
    private bool _offline;

    public bool IsConnected => _clientSocket?.IsConnected == true;

    /// <summary>A connect is under way (off the main thread); what is sent meanwhile waits for it.</summary>
    public bool IsConnecting => _clientSocket?.IsConnecting == true;

    /// <summary>Off line after a notice that ended the session: nothing reconnects by itself.</summary>
    public bool StaysOffline => _offline;

    /// <summary>Closes the connection for good and tells why on the notice panel.</summary>
    public void GoOffline(string notice)
    {
        _offline = true;
        close();
        message.Clear();
        _platform.Log.Info("off line: " + notice);
        ShowNotice(notice);
    }

    public void ConnectToServer() => Open(relogin: false);

    // "login2" tells the server the lists are still held and not to send them again; a game whose
    // lists never came (its first connection failed, or dropped during the start of play) logs in afresh.
    public void Relogin() => Open(relogin: ListsArrived);

    /// <summary>Frames and writes one command; a dropped socket is replaced and only the re-login goes out.</summary>
    public void SendMessage(string m)
    {
        if (_offline)
        {
            _platform.Log.Info("off line, not sent: " + Command.Mask(m));
            return;
        }
        // A connect under way takes the command and sends it once made.
        if (_clientSocket is { } socket && (socket.IsConnected || socket.IsConnecting))
        {
            try
            {
                socket.Write(m);
                return;
            }
            catch (System.Net.Sockets.SocketException e)
            {
                // A peer gone between reads: take the same path as a socket already seen lost.
                _platform.Log.Info("send failed: " + e.Message);
            }
        }
        _platform.Log.Info("connection lost, not sent: " + Command.Mask(m));
        // A notice that arrived just before the end is heeded before anything reconnects.
        if (message.Holds(TakenOverMessage))
        {
            GoOffline(Toast.TakenOver);
            return;
        }
        if (message.Holds(EndNotice.Format()))
        {
            EndSession();
            return;
        }
        _clientSocket?.Close();
        Relogin();
    }

    /// <summary>Sends key, arguments and the tail of login key and player id; before the first login reply, right after it.</summary>
    public void Send(string key, params ReadOnlySpan<string> args)
    {
        if (AwaitingFirstLogin)
        {
            HoldForLogin(key, args);
            return;
        }
        Sending(key);
        SendMessage(Command.Build(gloab.password, gloab.id, key, args));
    }

    /// <summary>A number as a command field: decimal digits whatever the culture.</summary>
    private static string Dec(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Once per frame: a failed connect told, the next idle battle asked for when due, then at most one message dispatched.</summary>
    public void MainLoopStep()
    {
        if (_clientSocket?.TakeFailure() is { } failure) ConnectFailed(failure);
        if (_clientSocket?.Overflowed == true && !_offline) GoOffline(QueueFullNotice);
        if (lianjie && gloab.battle_log.Count == 0)
        {
            Send(BattleRequest.Key, BattleRequest.Args());
            lianjie = false;
        }
        if (message.TryDequeue(out var next)) fenxi_get(next);
    }

    public void close() => _clientSocket?.Close();

    private static readonly string TakenOverMessage = Toast.Format(Toast.TakenOver);

    private void Open(bool relogin)
    {
        if (!Login.IsValidIdentifier(gloab.tapid))
        {
            GoOffline(string.Format(BadIdentifierNotice, gloab.tapid));
            return;
        }
        _clientSocket = new Net.ServerConnection(ipaddress, port, message, _platform.Log.Info);
        // Drawn while the connect goes on off the main thread; the first message ends it.
        view.Status.Show(ConnectingText);
        _clientSocket.Open();
        SendMessage(Command.BuildLogin(relogin, gloab.tapid, vers));
    }

    // Shown on the notice panel by the hook; the next command tries again.
    private void ConnectFailed(Exception failure)
    {
        view.Status.Hide();
        _failureSentence = ConnectFailedText;
        _platform.Log.Exception(failure);
    }
}
