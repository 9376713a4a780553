namespace Xiake.Game.Platform;

/// <summary>A component with work waiting for the next frame (received messages): the host then starts it at once.</summary>
public interface IPendingWork
{
    bool HasPendingWork { get; }
}
