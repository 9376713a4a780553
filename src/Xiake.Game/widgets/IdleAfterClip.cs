using Xiake.Game.Platform;

namespace Xiake.Game.Widgets;

/// <summary>
/// The animation hook: the event at the end of a figure's hit or action clip calls
/// <see cref="ceshi"/>, which returns the figure to its idle pose.
/// </summary>
public sealed class IdleAfterClip
{
    public const string EventName = "ceshi";

    public IdleAfterClip(Animator ainm)
    {
        this.ainm = ainm;
        ainm.EventFired += name =>
        {
            if (name == EventName) ceshi();
        };
    }

    public Animator ainm { get; }

    public void ceshi() => ainm.SetInteger("zt", 0);
}
