/*
 * Checks the flash of a hit picture, stepped frame by frame at 1/60 s: setting State to Running
 * starts it, FrameStep advances scale and tint, and the flash clears State itself at the end.
 */
using Xiake.Game.Platform;
using Xiake.Game.Widgets;

namespace Xiake.Game.Tests.Widgets;

public class HitFlashTests
{
    private static (HitFlash Flash, Image Picture) Flashing()
    {
        var picture = new Image("picture");
        var flash = new HitFlash(picture, picture) { State = HitFlash.Running };
        return (flash, picture);
    }

    private static void Frames(HitFlash flash, int n)
    {
        for (int i = 0; i < n; i++) flash.FrameStep(1 / 60f);
    }

    // After n frames: scale, green and blue of the tint, whether the flash still runs.
    [Theory]
    [InlineData(1, 1 + 200 / 1020f, 2.5f / 255, true)]
    [InlineData(26, 1 + 100 / 1020f, 65f / 255, true)]
    [InlineData(51, 1f, 127.5f / 255, true)]
    [InlineData(52, 1f, 1f, false)]
    public void The_flash_swells_red_and_returns_over_51_frames_then_turns_white(int frames, float scale, float pale, bool running)
    {
        // The rows follow two lines in the frame number n up to 51: scale is 1 + (204 - 4n) /
        // 1020, and green and blue are 2.5n / 255. Frame 26 gives 100 / 1020 and 65 / 255.
        var (flash, picture) = Flashing();
        Frames(flash, frames);
        Assert.Equal(scale, picture.Scale, 5);
        Assert.Equal(1f, picture.Color.R);
        Assert.Equal(pale, picture.Color.G, 5);
        Assert.Equal(pale, picture.Color.B, 5);
        Assert.Equal(running, flash.State == HitFlash.Running);
    }

    [Fact]
    public void Starting_it_again_mid_flash_does_not_restart_it()
    {
        var (flash, picture) = Flashing();
        Frames(flash, 30);
        flash.State = HitFlash.Running;
        Frames(flash, 21);
        // 30 + 21 frames reach 51; a restart would have shown 21.
        Assert.Equal(51f, flash.Frame);
        Frames(flash, 1);
        Assert.Equal(0, flash.State);
        Assert.Equal(Color.White, picture.Color);
    }

    [Fact]
    public void An_idle_flash_keeps_scale_one_and_leaves_the_tint()
    {
        // Starting from an odd scale and tint shows the difference: idle frames put the scale back
        // to 1 yet do not touch the colour.
        var picture = new Image("picture") { Scale = 1.4f, Color = new Color(1f, 0.3f, 0.3f) };
        var flash = new HitFlash(picture, picture);
        Frames(flash, 3);
        Assert.Equal(1f, picture.Scale);
        Assert.Equal(new Color(1f, 0.3f, 0.3f), picture.Color);
        Assert.Equal(0f, flash.Frame);
    }
}
