using Xiake.Server.Rules;

namespace Xiake.Server.Net;

/// <summary>The state of play a session keeps only while it lives.</summary>
internal sealed class SessionPlay
{
    /// <summary>Summary of the last login's time away, sent once on "lixian".</summary>
    public OfflineTally PendingOffline { get; set; } = OfflineTally.None;

    /// <summary>When the last battle was sent (time-provider timestamp) and how long its replay takes.</summary>
    public long? LastBattleAt { get; set; }
    public TimeSpan LastReplayTime { get; set; }

    /// <summary>Battle requests in a row that came clearly before the replay could have ended.</summary>
    public int EarlyRequests { get; set; }

    /// <summary>Set once "jiasu" was sent: the session gets no more battles.</summary>
    public bool SpeedHackDetected { get; set; }

    /// <summary>When the client's replay of the last PK battle ends (time-provider timestamp); null before any.</summary>
    public long? PkReplayEnds { get; set; }

    /// <summary>Has opened the demon realm since logging in, so room lists are sent to it.</summary>
    public bool WatchesRooms { get; set; }

    /// <summary>
    /// The session began with "login2": the client reconnected within a running game whose lists
    /// are still filled, and would append a second copy of them.
    /// </summary>
    public bool Reconnected { get; private set; }

    public void Reset(OfflineTally offline, bool reconnected)
    {
        PendingOffline = offline;
        Reconnected = reconnected;
        LastBattleAt = null;
        EarlyRequests = 0;
        SpeedHackDetected = false;
        PkReplayEnds = null;
        WatchesRooms = false;
    }
}
