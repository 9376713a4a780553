namespace Xiake.Game.Shell;

// Commands sent before the first login reply would carry no login key and no player id, and the
// server drops them: a control tapped that early (in the automation mode, whose frames do not
// wait for the server, easily) has its commands wait for the reply and go out right after it.
public sealed partial class ChatClient
{
    // Enough for any taps before a login reply; past it a command is dropped and logged.
    private const int MostHeldCommands = 64;

    private readonly List<(string Key, string[] Args)> _heldForLogin = [];

    /// <summary>No login reply yet on a live or opening connection: a command now would go out without key and id.</summary>
    // Connecting is read first: the connection is marked open before it stops connecting, so one of the two is seen.
    private bool AwaitingFirstLogin => !login && (IsConnecting || IsConnected);

    private void HoldForLogin(string key, ReadOnlySpan<string> args)
    {
        if (_heldForLogin.Count >= MostHeldCommands)
        {
            _platform.Log.Info("not logged in yet, not sent: " + key);
            return;
        }
        _heldForLogin.Add((key, args.ToArray()));
    }

    /// <summary>After the login reply: the commands that waited for it, in the order they were given.</summary>
    private void SendHeldCommands()
    {
        var held = _heldForLogin.ToArray();
        _heldForLogin.Clear();
        foreach (var (key, args) in held) Send(key, args);
    }
}
