/*
 * Checks how an Animator picks a clip from integer parameters and fires that clip's timed events
 * as Step advances it. Most tests share the Figure setup, where "zt" selects idle, act or hit, and
 * count calls to EventFired. The last one drives the animator through the platform loop instead of
 * calling Step directly.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class AnimatorTests
{
    private static Animator Figure()
    {
        var a = new Animator();
        a.AddClip(AnimationClip.When("idle", "zt", 0, 1f, loop: true));
        // The event time equals the clip length, so it fires as the clip ends.
        a.AddClip(AnimationClip.When("act", "zt", 1, 0.5f, events: (0.5f, "ceshi")));
        a.AddClip(AnimationClip.When("hit", "zt", 2, 0.3f, events: (0.3f, "ceshi")));
        return a;
    }

    [Fact]
    public void AnEndEventCallsBackAndCanResetTheParameter()
    {
        Animator a = Figure();
        var fired = new List<string>();
        a.EventFired += name =>
        {
            fired.Add(name);
            // This changes the parameter from inside Step, so the animator must accept a clip
            // switch while it is firing events.
            a.SetInteger("zt", 0);   // as the figure's hook does
        };

        a.SetInteger("zt", 2);
        Assert.Equal("hit", a.CurrentClip!.Name);
        a.Step(0.2f);
        Assert.Empty(fired);
        // The total is now 0.4 s, past the 0.3 s event; after the first step it was only 0.2 s.
        a.Step(0.2f);
        Assert.Equal(new[] { "ceshi" }, fired);
        Assert.Equal(0, a.GetInteger("zt"));
        Assert.Equal("idle", a.CurrentClip!.Name);
        a.Step(5f);
        Assert.Single(fired);
    }

    [Fact]
    public void SettingTheSameValueDoesNotRestartTheClip()
    {
        Animator a = Figure();
        int fired = 0;
        a.EventFired += _ => fired++;
        a.SetInteger("zt", 1);
        a.Step(0.4f);
        a.SetInteger("zt", 1);
        // 0.4 + 0.2 s passes the event at 0.5 s. Had the repeated set restarted the clip, only 0.2
        // s would have run and nothing would fire.
        a.Step(0.2f);
        Assert.Equal(1, fired);
        a.Step(1f);
        Assert.Equal(1, fired);   // a clip that does not loop fires its events once
    }

    [Fact]
    public void LoopingClipsFireEachPass()
    {
        var a = new Animator();
        a.AddClip(AnimationClip.When("spin", "zt", 0, 0.1f, loop: true, events: (0.05f, "half")));
        int fired = 0;
        a.EventFired += _ => fired++;
        // Passes of 0.1 s put the event at 0.05, 0.15 and 0.25 s; the next, at 0.35 s, is not
        // reached.
        a.Step(0.33f);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void ClonedAnimatorsKeepParametersButNotCallbacks()
    {
        Animator a = Figure();
        int fired = 0;
        a.EventFired += _ => fired++;
        a.SetInteger("js", 4);
        var node = new Image("figure") { Animator = a };

        Node copy = node.CloneUnder(new Node());
        Assert.NotSame(a, copy.Animator);
        Assert.Equal(4, copy.Animator!.GetInteger("js"));
        copy.Animator.SetInteger("zt", 2);
        // One second passes the copy's hit event, yet the handler on the original stays silent.
        copy.Animator.Step(1f);
        Assert.Equal(0, fired);
        Assert.Equal(0, a.GetInteger("zt"));
    }

    [Fact]
    public void TheLoopStepsAnimatorsInTheCurrentScene()
    {
        using var folder = new TempFolder();
        var p = GamePlatform.ForTests(folder.File("settings.json"));
        var figure = new Image("figure") { Animator = Figure() };
        p.Scenes.Register("chat", () =>
        {
            var s = new Scene("chat");
            s.Root.Add(figure);
            return s;
        });
        p.Scenes.Load("chat");
        int fired = 0;
        figure.Animator.EventFired += _ => fired++;
        figure.Animator.SetInteger("zt", 1);
        // Thirty frames at the default 1/60 s make 0.5 s, the length of act.
        p.Loop.RunFrames(30);
        Assert.Equal(1, fired);
    }
}
