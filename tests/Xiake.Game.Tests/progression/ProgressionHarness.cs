using Xiake.Game.Tests.Net;

namespace Xiake.Game.Tests.Progression;

internal static class ProgressionHarness
{
    public const string Tail = ChatHarness.Tail;

    public static ChatHarness LoggedIn() => ChatHarness.Playing();

    /// <summary>Sends a probe and returns every command the client sent before it.</summary>
    public static List<string> SentBeforeProbe(ChatHarness h)
    {
        h.Client.Send("probe");
        var sent = new List<string>();
        for (string next = h.Peer.Next(); next != "probe" + Tail; next = h.Peer.Next()) sent.Add(next);
        return sent;
    }
}
