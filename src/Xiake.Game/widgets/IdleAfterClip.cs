using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The animation hook: the event at the end of a figure's hit or action clip calls
/// <see cref="ReturnToIdle"/>, which returns the figure to its idle pose.
/// </summary>
public sealed class IdleAfterClip
{
    public const string EventName = "ceshi";

    public IdleAfterClip(Animator animator)
    {
        Animator = animator;
        animator.EventFired += name =>
        {
            if (name == EventName) ReturnToIdle();
        };
    }

    public Animator Animator { get; }

    public void ReturnToIdle() => Animator.SetInteger("zt", 0);
}
