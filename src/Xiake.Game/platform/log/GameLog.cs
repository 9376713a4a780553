using System.Diagnostics;

namespace Xiake.Game.Platform;

/// <summary>
/// The debug log. Every entry goes to the hook with its kind and stack trace; sinks
/// (stderr, a file) are just hook subscribers that the host attaches.
/// </summary>
public sealed class GameLog
{
    public delegate void HookHandler(string text, string stackTrace, LogKind kind);

    /// <summary>Receives every entry. A subscriber that throws does not stop the others.</summary>
    public event HookHandler? Hook;

    public void Info(string text) => Write(text, "", LogKind.Log);

    public void Error(string text) => Write(text, new StackTrace(1, true).ToString(), LogKind.Error);

    public void Exception(Exception exception) =>
        Write($"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace ?? "", LogKind.Exception);

    private void Write(string text, string stackTrace, LogKind kind)
    {
        if (Hook is not { } hook) return;
        foreach (HookHandler handler in Delegate.EnumerateInvocationList(hook))
        {
            try
            {
                handler(text, stackTrace, kind);
            }
            catch (Exception e)
            {
                // A failing subscriber must not take the log (or the frame) down with it.
                Console.Error.WriteLine($"log hook failed: {e}");
            }
        }
    }
}
