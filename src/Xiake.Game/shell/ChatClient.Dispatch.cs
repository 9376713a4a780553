using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Every message goes through one table by key; each feature registers its own keys.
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

    private void On(string key, Action<string[]> handler) => _dispatcher.Register(key, handler);

    // A server's test line goes to the log only.
    private void RegisterShell() => On(DebugText.Key, f => _platform.Log.Info(f[DebugText.Text]));
}
