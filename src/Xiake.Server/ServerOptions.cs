namespace Xiake.Server;

/// <summary>Settings of one game server instance.</summary>
public sealed record ServerOptions
{
    /// <summary>Address to listen on; beyond loopback only with <see cref="AllowNonLoopback"/>.</summary>
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>TCP port; 0 picks a free one (see <see cref="GameServer.Port"/>).</summary>
    public int Port { get; init; } = 7799;

    /// <summary>SQLite file; null keeps it in the user's data folder (<see cref="DefaultDatabasePath"/>).</summary>
    public string? DatabasePath { get; init; }

    /// <summary>A PostgreSQL connection string (<c>Host=...;Database=...;Username=...</c>); when set, players live there instead of the SQLite file.</summary>
    public string? Postgres { get; init; }

    public bool AllowNonLoopback { get; init; }

    /// <summary>A longer message closes its session.</summary>
    public int MaxMessageBytes { get; init; } = 64 * 1024;

    /// <summary>Messages per second a connection may send on average; 0 turns the limit off.</summary>
    public int RateLimitPerSecond { get; init; } = 20;

    /// <summary>Messages a connection may send at once above the average.</summary>
    public int RateLimitBurst { get; init; } = 40;

    /// <summary>Open sessions at most; lowered at start so that descriptors stay in reserve.</summary>
    public int MaxSessions { get; init; } = 4096;

    /// <summary>Open sessions from one address (an IPv6 /64) at most.</summary>
    public int MaxSessionsPerAddress { get; init; } = 32;

    /// <summary>A connection that has not logged in by then is closed.</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A logged-in session that sends no whole message for this long is closed.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Log-in attempts per minute from one address (bursts of twice as many); 0 turns the throttle off.</summary>
    public int LoginsPerMinute { get; init; } = 10;

    /// <summary>New players per hour from one address (bursts of as many); 0 turns the throttle off.</summary>
    public int NewPlayersPerHour { get; init; } = 20;

    /// <summary>Log lines one connection may cause; the rest are counted.</summary>
    public int MaxLogLinesPerConnection { get; init; } = 100;

    /// <summary>
    /// Share of the previous battle's replay time that must pass before the next battle request
    /// counts as on time, and of a PK battle's replay time during which its player is busy; 0 turns
    /// both the speed check and the busy rule off (load tests).
    /// </summary>
    public double IdlePaceFraction { get; init; } = 0.5;

    /// <summary>Team-dungeon runs (group battles) a player has a day; the team-battle load test sets it out of reach.</summary>
    public int TeamRunsPerDay { get; init; } = 3;

    /// <summary>How often gathered milestone notices go out (a few per interval, see the rules).</summary>
    public TimeSpan NoticeInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Clock of everything timed: the offline summary, the idle pace, the rate limit, the day.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Dice of the battles, drops and offline battles; null rolls <see cref="System.Random.Shared"/>. Tests fix them with a seeded one.</summary>
    public Random? Random { get; init; }

    /// <summary>Whether a new player's first start of play gets the tutorial ("jiaocheng").</summary>
    public bool Tutorial { get; init; } = true;

    /// <summary>How often the world boss comes, counted from the server day's midnight; zero: it never comes.</summary>
    public TimeSpan WorldBossInterval { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>How often (in real time) the server looks at its clock for timed events such as the world boss.</summary>
    public TimeSpan WorldCheckPeriod { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The zone whose midnight turns the server's day.</summary>
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Local;

    /// <summary>
    /// Gift code put into the operator's table at start for local play, unless the table has it;
    /// null or empty adds none.
    /// </summary>
    public string? DevelopmentGiftCode { get; init; } = "XIAKE2026";

    /// <summary>Command modules beyond the game's own; tests add theirs here.</summary>
    internal Func<ServerContext, IEnumerable<Commands.ICommandModule>>? ExtraModules { get; init; }

    /// <summary>Receives one line per event worth logging; never a login key.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>$XDG_DATA_HOME/xiake/server.db, else ~/.local/share/xiake/server.db.</summary>
    public static string DefaultDatabasePath()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "xiake", "server.db");
    }
}
