using Xiake.Game.Tests.Net;

namespace Xiake.Game.Tests.Progression;

internal static class ProgressionHarness
{
    public const string Tail = "|" + ChatHarness.Key + "|" + ChatHarness.PlayerId;

    /// <summary>Logged in, with the offline request and the first battle request already taken from the peer.</summary>
    public static ChatHarness LoggedIn()
    {
        var h = new ChatHarness();
        h.LogIn();
        Assert.Equal("lixian||" + Tail, h.Peer.Next());
        h.Frames(1);
        Assert.Equal("battle" + Tail, h.Peer.Next());
        return h;
    }

    /// <summary>Sends a probe and returns every command the client sent before it.</summary>
    public static List<string> SentBeforeProbe(ChatHarness h)
    {
        h.Client.Send("probe");
        var sent = new List<string>();
        for (string next = h.Peer.Next(); next != "probe" + Tail; next = h.Peer.Next()) sent.Add(next);
        return sent;
    }
}
