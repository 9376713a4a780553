using Xiake.Server.Commands;
using Xiake.Server.Net;
using Xiake.Server.Storage;

namespace Xiake.Server;

/// <summary>What every session shares: settings, clock, storage, the open sessions and the command handlers.</summary>
internal sealed class ServerContext
{
    private readonly Action<string>? _log;

    public ServerContext(ServerOptions options, IGameStore store)
    {
        Options = options;
        Store = store;
        Time = options.TimeProvider;
        _log = options.Log;
        Commands = new CommandRouter(this);
    }

    public ServerOptions Options { get; }
    public IGameStore Store { get; }
    public TimeProvider Time { get; }
    public SessionRegistry Sessions { get; } = new();
    public CommandRouter Commands { get; }
    public Random Random => Random.Shared;

    public long NowMs => Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Log(string line) => _log?.Invoke(line);
}
