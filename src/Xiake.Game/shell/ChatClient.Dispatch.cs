using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Every message goes through one table by key; each feature registers its own keys. A handler
// takes the message as its shape reads it, so a handler never reads fields by position.
public sealed partial class ChatClient
{
    public int HandlerCount => _dispatcher.Count;

    /// <summary>Dispatches one message; a failing handler shows its trace and the message is dropped.</summary>
    public void fenxi_get(string message)
    {
        Answered();
        try
        {
            _dispatcher.Dispatch(message);
        }
        catch (Exception e)
        {
            _platform.Log.Exception(e);
        }
    }

    /// <summary>A handler of the message that <paramref name="read"/> makes of the fields; a field it cannot read fails the handler.</summary>
    private void On<TMessage>(string key, Func<string[], TMessage> read, Action<TMessage> handler) =>
        _dispatcher.Register(key, fields => handler(read(fields)));

    /// <summary>A handler of a message that carries nothing but its key.</summary>
    private void On(string key, Action handler) => _dispatcher.Register(key, _ => handler());

    // A server's test line goes to the log only.
    private void RegisterShell() => On(DebugText.Key, DebugText.Parse, m => _platform.Log.Info(m.Text));
}
