using Xiake.Game.Platform;
using Xiake.Game.Shell;
using Xiake.Game.State;

namespace Xiake.Testing;

/// <summary>A fresh platform, player state and game scene connected to a loopback peer that plays the server's part.</summary>
public sealed class ChatHarness : IDisposable
{
    public const string Identifier = "12345678";
    public const string Key = "KEY0123456789abcdef";
    public const string PlayerId = "10086";

    /// <summary>The tail every command of this player ends with.</summary>
    public const string Tail = "|" + Key + "|" + PlayerId;

    /// <summary>A well-formed login reply with the given arena points field.</summary>
    public static string LoginReply(string name = "侠客", string recycle = "1[0[2") =>
        $"login|{Key}|{name}|37|{PlayerId}|3[2[0[5[1[0[0[2[4[1|120[5400[830[410[95[12[150[20[18[16|1234567|89|2|{recycle}|340";

    public ChatHarness(bool connect = true, string? settingsPath = null)
    {
        Game = TestGame.Start(ServerAddress.Loopback(connect ? Peer.Port : ClosedPort()), Identifier, settingsPath);
    }

    public LoopbackPeer Peer { get; } = new();
    public TestGame Game { get; }
    public GamePlatform Platform => Game.Platform;
    public gloab Gloab => Game.Gloab;
    public ChatClient Client => Game.Client;
    public List<string> Log => Game.Log;

    public void Frames(int n) => Game.Frames(n);

    /// <summary>Logged in, with the offline request already taken from the peer.</summary>
    public static ChatHarness LoggedIn()
    {
        var h = new ChatHarness();
        h.LogIn();
        Assert.Equal("lixian||" + Tail, h.Peer.Next());
        return h;
    }

    /// <summary>Logged in, with the offline request and the first battle request already taken from the peer.</summary>
    public static ChatHarness Playing()
    {
        var h = LoggedIn();
        h.Frames(1);
        Assert.Equal("battle" + Tail, h.Peer.Next());
        return h;
    }

    /// <summary>Sends a probe and returns every command the client sent before it.</summary>
    public List<string> SentBeforeProbe()
    {
        Client.Send("probe");
        var sent = new List<string>();
        for (string next = Peer.Next(); next != "probe" + Tail; next = Peer.Next()) sent.Add(next);
        return sent;
    }

    /// <summary>Accepts the connection, checks the login command and plays the login reply through.</summary>
    public void LogIn(string reply = "")
    {
        Peer.Accept();
        Assert.Equal("login|" + Identifier + "|1.2", Peer.Next());
        Deliver(reply.Length > 0 ? reply : LoginReply());
    }

    /// <summary>Sends messages from the peer and runs frames until the client has dispatched them all.</summary>
    public void Deliver(params string[] messages)
    {
        Peer.Send(string.Concat(messages.Select(m => m + ";")));
        WaitQueued(messages.Length);
        Frames(messages.Length);
    }

    /// <summary>Waits (bounded) for the receive thread to queue n messages.</summary>
    public void WaitQueued(int n) => Game.WaitQueued(n);

    public void Dispose()
    {
        Game.Dispose();
        Peer.Dispose();
    }

    /// <summary>A loopback port nothing listens on.</summary>
    public static int ClosedPort()
    {
        var l = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        int port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
