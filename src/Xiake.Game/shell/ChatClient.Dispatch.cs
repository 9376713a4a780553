using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Every message goes through one table by key; each feature registers its own keys.
public sealed partial class ChatClient
{
    public int HandlerCount => dispatcher.Count;

    /// <summary>Dispatches one message; a failing handler shows its trace and the message is dropped.</summary>
    public void fenxi_get(string message)
    {
        try
        {
            dispatcher.Dispatch(message);
        }
        catch (Exception e)
        {
            platform.Log.Exception(e);
        }
    }

    private void On(string key, Action<string[]> handler) => dispatcher.Register(key, handler);

    // A server's test line goes to the log only.
    private void RegisterShell() => On(DebugText.Key, f => platform.Log.Info(f[DebugText.Text]));
}
