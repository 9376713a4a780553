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
    private Net.ServerConnection? clientSocket;

    public bool IsConnected => clientSocket?.IsConnected == true;

    public void ConnectToServer() => Open(relogin: false);

    public void ConnectToServer2() => Open(relogin: true);

    /// <summary>Frames and writes one command; a dropped socket is replaced and only the re-login goes out.</summary>
    public void SendMessage(string m)
    {
        if (clientSocket is { IsConnected: true } socket)
        {
            try
            {
                socket.Write(m);
                return;
            }
            catch (System.Net.Sockets.SocketException e)
            {
                // A peer gone between reads: take the same path as a socket already seen lost.
                platform.Log.Info("send failed: " + e.Message);
            }
        }
        platform.Log.Info("connection lost, not sent: " + Command.Mask(m));
        clientSocket?.Close();
        ConnectToServer2();
    }

    /// <summary>Sends key, arguments and the tail of login key and player id.</summary>
    public void Send(string key, params ReadOnlySpan<string> args) =>
        SendMessage(Command.Build(gloab.password, gloab.id, key, args));

    /// <summary>A number as a command field: decimal digits whatever the culture.</summary>
    private static string Dec(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Once per frame: ask for the next idle battle when due, then dispatch at most one message.</summary>
    public void MainLoopStep()
    {
        if (lianjie && gloab.battle_log.Count == 0)
        {
            Send(BattleRequest.Key, BattleRequest.Args());
            lianjie = false;
        }
        if (message.TryDequeue(out var next)) fenxi_get(next);
    }

    public void close() => clientSocket?.Close();

    private void Open(bool relogin)
    {
        clientSocket = new Net.ServerConnection(ipaddress, port, message, platform.Log.Info);
        try
        {
            clientSocket.Open();
        }
        catch (Exception e)
        {
            // Shown on the notice panel by the hook; the next command tries again.
            platform.Log.Exception(e);
            return;
        }
        SendMessage(Command.BuildLogin(relogin, gloab.tapid, vers));
    }
}
