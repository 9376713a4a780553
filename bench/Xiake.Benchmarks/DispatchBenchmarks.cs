using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;

namespace Xiake.Benchmarks;

/// <summary>
/// One message through the game scene's dispatcher and handler, as the main loop runs it.
/// The login handler also writes its follow-up command to a loopback peer that discards it.
/// </summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    private readonly string _settings = Path.Combine(Path.GetTempPath(), "xiake-bench-" + Guid.NewGuid() + ".json");
    private TcpListener _peer = null!;
    private ChatClient _client = null!;
    private gloab _gloab = null!;
    private string _getwuqi = "";

    [GlobalSetup]
    public void Setup()
    {
        _peer = new TcpListener(IPAddress.Loopback, 0);
        _peer.Start();
        _ = Task.Run(Discard);
        var platform = new GamePlatform(new ManualClock(), _settings);
        var gloab = _gloab = new gloab { tapid = "bench001" };
        int port = ((IPEndPoint)_peer.LocalEndpoint).Port;
        platform.Scenes.Register(ChatClient.SceneName, () => ChatClient.CreateScene(platform, gloab, ServerAddress.Loopback(port)));
        platform.Scenes.Load(ChatClient.SceneName);
        platform.Loop.Frame();
        _client = (ChatClient)platform.Scenes.Current!.Components[0];
        _getwuqi = TypicalMessages.GetWuqi(40);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.close();
        _peer.Stop();
        File.Delete(_settings);
    }

    [Benchmark]
    public void Login() => _client.fenxi_get(TypicalMessages.Login);

    /// <summary>The log is emptied after each message, as the replay would; that costs no allocation.</summary>
    [Benchmark]
    public void Battle()
    {
        _client.fenxi_get(TypicalMessages.Battle);
        _gloab.battle_log.Clear();
    }

    [Benchmark]
    public void GetWuqi40() => _client.fenxi_get(_getwuqi);

    private async Task Discard()
    {
        var buffer = new byte[65536];
        using var socket = await _peer.AcceptSocketAsync();
        try
        {
            while (await socket.ReceiveAsync(buffer) > 0) { }
        }
        catch (SocketException)
        {
        }
    }
}
