using Xiake.Desktop.Cli;
using Xiake.Game.App;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// What every run mode shares: the log on standard error and in the state folder, the
// settings in the config folder, the server to talk to, and the game itself.
public sealed class Session : IDisposable
{
    readonly StreamWriter? logFile;
    readonly LocalServer? server;

    Session(GamePlatform platform, GameApp app, StreamWriter? logFile, LocalServer? server)
    {
        Platform = platform;
        App = app;
        this.logFile = logFile;
        this.server = server;
    }

    public GamePlatform Platform { get; }
    public GameApp App { get; }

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
        LocalServer? server = null;
        string host;
        int port;
        if (options.ConnectsElsewhere)
        {
            host = options.ServerHost!;
            port = options.ServerPort;
        }
        else
        {
            try
            {
                server = LocalServer.Start(log, virtualClock: clock is ManualClock);
            }
            catch
            {
                logFile?.Dispose();
                throw;
            }
            host = server.Host;
            port = server.Port;
        }
        log.Info($"game server {host}:{port}");
        var app = new GameApp(platform, new GameOptions
        {
            ServerHost = host,
            ServerPort = port,
            PlatformLogin = options.PlatformLogin,
            AgeCheck = options.AgeCheck,
        });
        app.Start();
        return new Session(platform, app, logFile, server);
    }

    public void Dispose()
    {
        server?.Dispose();
        logFile?.Dispose();
    }
}
