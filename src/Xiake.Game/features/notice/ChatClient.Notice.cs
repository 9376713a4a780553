using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The full-screen notice: version and speed-hack notices, the end of the connection, a failed
// connection, and the trace of a handler's failure; its button leaves the game for the login scene.
public sealed partial class ChatClient
{
    internal void RegisterNotice()
    {
        On(VersionRefused.Key, () => ShowNotice("版本不对请更新!"));
        On(SpeedHackNotice.Key, () => ShowNotice("服务器检测到加速器,如有误判,请联系作者!"));
        // The server has ended the session (it is stopping): the notice keeps its text, and nothing reconnects.
        On(EndNotice.Key, EndSession);
    }

    internal void BindNotice() => Bind(view.Notice.endbutton, OnendButtonClick);

    /// <summary>The notice panel's button: leave the game for the login scene.</summary>
    public void OnendButtonClick()
    {
        close();
        _platform.Scenes.Load(LoginSceneName);
    }

    private void EndSession() => GoOffline(view.Notice.Message.Content);

    private void ShowNotice(string text)
    {
        view.Notice.Message.Content = text;
        view.Notice.Panel.SetShown(true);
    }

    // What the next failure's plain sentence says; a handler's failure unless something else set it.
    private string? _failureSentence;

    /// <summary>
    /// The log hook: a failure with a sentence of its own (the connection's) shows the sentence
    /// alone, its trace being in the log; a handler's failure shows its trace under a sentence a player can read.
    /// </summary>
    private void handler(string text, string stackTrace, LogKind kind)
    {
        if (kind != LogKind.Exception) return;
        string? sentence = _failureSentence;
        _failureSentence = null;
        view.Notice.Message.Content = sentence ?? HandlerFailedText + "\n\n" + text + "\n" + stackTrace;
        view.Notice.Panel.SetShown(true);
    }
}
