/*
 * Drives SceneManager through an EngineLoop on a manual clock and checks when a requested scene
 * becomes current. Factories registered by name build scenes that write their start and end to one
 * event list and carry a component recording its disposal and fixed ticks. Load only queues the
 * change, so the checks run a frame or tick before they expect the new scene. An unregistered name
 * is refused inside Load itself, with no loop needed.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class SceneManagerTests
{
    private sealed class Ender : IDisposable, IFixedTick
    {
        public bool Disposed;
        public int Ticks;
        public void Dispose() => Disposed = true;
        public void FixedTick() => Ticks++;
    }

    [Fact]
    public void ALoadTakesEffectAtTheStartOfTheNextFrameAndEndsTheOldScene()
    {
        var log = new GameLog();
        var scenes = new SceneManager(log);
        var loop = new EngineLoop(new ManualClock(), scenes, log);
        var events = new List<string>();
        var enders = new List<Ender>();
        Scene Make(string name)
        {
            var s = new Scene(name);
            var e = s.AddComponent(new Ender());
            // Each factory call appends one entry, so the index is the order of building and the
            // count is the number of scenes built.
            enders.Add(e);
            s.Started += () => events.Add("start " + name);
            s.Ended += () => events.Add("end " + name);
            return s;
        }
        scenes.Register("SampleScene", () => Make("SampleScene"));
        scenes.Register("chat", () => Make("chat"));

        scenes.Load("SampleScene");
        Assert.Null(scenes.Current);
        loop.RunFrames(1);
        Assert.Equal("SampleScene", scenes.Current!.Name);
        Assert.Equal(Scene.CanvasWidth, scenes.Current.Root.Width);
        Assert.Equal(Scene.CanvasHeight, scenes.Current.Root.Height);

        scenes.Load("chat");
        Assert.Equal("SampleScene", scenes.Current.Name);
        // This one tick both enters chat and gives it its first fixed tick, hence enders[1].Ticks
        // is 1 below.
        loop.RunTicks(1);
        Assert.Equal("chat", scenes.Current!.Name);
        Assert.Equal(new[] { "start SampleScene", "end SampleScene", "start chat" }, events);
        Assert.True(enders[0].Disposed);
        Assert.Equal(1, enders[1].Ticks);

        // Entering again builds a new scene.
        scenes.Load("chat");
        loop.RunFrames(1);
        Assert.Equal(3, enders.Count);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsAtOnce()
    {
        var scenes = new SceneManager(new GameLog());
        Assert.Throws<ArgumentException>(() => scenes.Load("nowhere"));
    }
}
