using Xiake.Desktop.Cli;
using Xiake.Game.App;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// What every run mode shares: the log on standard error and in the state folder, the
// settings in the config folder, the server to talk to, and the game itself. The local server
// starts in the background (the window is made meanwhile); Start waits for it, so the window
// calls it once ServerReady says it will not wait.
public sealed class Session : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly StreamWriter? _logFile;
    private readonly Task<LocalServer>? _server;

    private Session(DesktopOptions options, GamePlatform platform, StreamWriter? logFile, Task<LocalServer>? server)
    {
        _options = options;
        Platform = platform;
        _logFile = logFile;
        _server = server;
    }

    public GamePlatform Platform { get; }
    public GameApp? App { get; private set; }

    /// <summary>The local server has started, or failed to, or none is needed: <see cref="Start"/> will not wait.</summary>
    public bool ServerReady => _server is null || _server.IsCompleted;

    public static Session Open(DesktopOptions options, IClock clock, IAudioBackend audio)
    {
        var log = new GameLog();
        LogSinks.AttachStderr(log);
        StreamWriter? logFile = null;
        try
        {
            logFile = LogSinks.AttachFile(log, LogSinks.DefaultFilePath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"no log file: {e.Message}");
        }
        var platform = new GamePlatform(clock, SettingsStore.DefaultPath(), audio, log: log);
        bool virtualClock = clock is ManualClock;
        var server = options.ConnectsElsewhere ? null : Task.Run(() => LocalServer.Start(log, virtualClock, tutorial: options.Mode is not (RunMode.Bench or RunMode.IdleBench)));
        return new Session(options, platform, logFile, server);
    }

    // Throws the local server's StartupException when it could not start.
    public void Start()
    {
        string host = _options.ServerHost ?? "";
        int port = _options.ServerPort;
        if (_server != null)
        {
            var local = _server.GetAwaiter().GetResult();
            (host, port) = (local.Host, local.Port);
        }
        Platform.Log.Info($"game server {host}:{port}");
        App = new GameApp(Platform, new GameOptions
        {
            ServerHost = host,
            ServerPort = port,
            PlatformLogin = _options.PlatformLogin,
            AgeCheck = _options.AgeCheck,
        });
        App.Start();
    }

    public void Dispose()
    {
        // A volume let go just before the window closed is still written.
        Platform.Settings.BackgroundWrites.Wait(TimeSpan.FromSeconds(5));
        // A server that failed to start has said so through Start.
        ((IAsyncResult?)_server)?.AsyncWaitHandle.WaitOne();
        if (_server is { IsCompletedSuccessfully: true }) _server.Result.Dispose();
        _logFile?.Dispose();
    }
}
