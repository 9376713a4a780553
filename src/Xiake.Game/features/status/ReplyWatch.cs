using Xiake.Game.Platform;

namespace Xiake.Game.Features.Status;

/// <summary>
/// Says on the status line that a command waits for its reply once it has waited longer than
/// half a second; any message from the server ends the wait and clears the line.
/// </summary>
public sealed class ReplyWatch(StatusLine line) : IFrameStep
{
    public const float Patience = 0.5f;
    public const string WaitingText = "等待服务器回应…";

    private float _waited;

    public bool Waiting { get; private set; }

    public void Sent()
    {
        if (Waiting) return;
        Waiting = true;
        _waited = 0;
    }

    public void Received()
    {
        Waiting = false;
        line.Hide();
    }

    public void FrameStep(float deltaSeconds)
    {
        if (!Waiting) return;
        _waited += deltaSeconds;
        if (_waited > Patience && !line.Panel.IsShown) line.Show(WaitingText);
    }
}
