/*
 * Checks platform login: button, SDK login, profile, the optional age check and then the game
 * scene. SDK failures and age check results are set on the local SDK objects before the button is
 * pressed, and frames are then run to let the answers in. A scene change takes effect one frame
 * after it is requested, so several tests see the player identified but still in the login scene.
 * A sequence that fails must leave the button usable for another try.
 */
using Xiake.Game.Features.Login;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Tests.Features.Login;

public sealed class PlatformLoginTests : IDisposable
{
    private readonly LoginFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void With_the_age_check_off_a_profile_leads_to_the_game_scene_with_the_open_id()
    {
        var run = _fixture.Start(platformLogin: true);
        Assert.True(run.Controller.LoginPanel.IsShown);
        run.PressLogin();
        Assert.Equal("", run.App.State.tapid); // the SDK answers on the main thread, at the next frame
        // One frame brings login and profile together, while the scene requested at its end
        // becomes current only on the next.
        run.Frames(1);
        Assert.Equal("open-42", run.App.State.tapid);
        // This status is set even with the age check off.
        Assert.Equal("等待实名验证", run.Status);
        Assert.Contains("open-42", run.LogLines);
        Assert.Equal("SampleScene", run.SceneName);
        run.Frames(1);
        Assert.Equal("chat", run.SceneName);
        Assert.Equal("xiakelocalclient01", run.Sdk.ClientId);
        // The open id lives only for this run: the device identifier is not written.
        Assert.False(run.Platform.Settings.HasKey(LoginController.TapidKey));
    }

    /// <summary>
    /// The profile is made to fail because a successful one would overwrite the status with the
    /// waiting text. An SDK error shows its own message, and a null message shows as empty.
    /// </summary>
    [Theory]
    [InlineData(null, null, "登陆成功")]
    [InlineData(7, "refused", "refused")]
    [InlineData(7, null, "")]
    public void The_login_outcome_shows_in_the_status_when_the_profile_then_fails(int? code, string? message, string shown)
    {
        var run = _fixture.Start(platformLogin: true);
        // With a null code no login failure is set, so that row logs in normally and only the
        // profile fails.
        if (code is { } c) run.Sdk.LoginFailure = new AccountSdkException(c, message);
        run.Sdk.ProfileFailure = new TimeoutException("network");
        run.PressLogin();
        run.Frames(2);
        Assert.Equal(shown, run.Status);
        // A null message is formatted as nothing, so the last row expects the log line to end in
        // "message:".
        Assert.Equal(code != null, run.LogLines.Contains($"encounter exception:{code} message:{message}"));
        Assert.Equal("SampleScene", run.SceneName);
    }

    [Fact]
    public void After_an_sdk_login_error_the_profile_is_still_fetched()
    {
        var run = _fixture.Start(platformLogin: true);
        // An SDK error at login does not stop the sequence; the profile still supplies the open id
        // and leads into the game.
        run.Sdk.LoginFailure = new AccountSdkException(7, "refused");
        run.PressLogin();
        run.Frames(2);
        Assert.Equal("open-42", run.App.State.tapid);
        Assert.Equal("chat", run.SceneName);
    }

    [Fact]
    public void Another_login_failure_shows_nothing_and_a_failed_profile_ends_the_sequence_until_pressed_again()
    {
        var run = _fixture.Start(platformLogin: true);
        // This is not an AccountSdkException, so no text reaches the status, unlike an SDK error
        // with a message.
        run.Sdk.LoginFailure = new TimeoutException("network");
        run.Sdk.ProfileFailure = new TimeoutException("network");
        run.PressLogin();
        run.Frames(3);
        Assert.Equal("", run.Status);
        Assert.Equal("SampleScene", run.SceneName);
        Assert.Equal("", run.App.State.tapid);

        run.Sdk.LoginFailure = null;
        run.Sdk.ProfileFailure = null;
        run.PressLogin();
        run.Frames(3);
        // The failed attempt counts too, so 2 proves that the second press really began a new
        // login.
        Assert.Equal(2, run.Sdk.LoginCalls);
        Assert.Equal("chat", run.SceneName);
    }

    [Fact]
    public void A_second_press_while_the_sdk_is_answering_starts_nothing()
    {
        var run = _fixture.Start(platformLogin: true, ageCheck: true);
        run.PressLogin();
        // No frame runs between the presses, so the first login is still unanswered and the second
        // press must be ignored.
        run.PressLogin();
        Assert.Equal(1, run.Sdk.LoginCalls);
    }

    [Fact]
    public void Age_check_passed_requests_the_game_scene_reports_entry_and_shows_the_age_limit()
    {
        var run = _fixture.Start(platformLogin: true, ageCheck: true);
        run.Kit.AgeLimit = 16;
        // -2 is the value held before any check has run; it must give way to the kit's 16.
        Assert.Equal(-2, run.Controller.AgeLimit);
        run.PressLogin();
        // Login, profile, age check and the report of entry all complete within this one frame;
        // only the scene change waits for the next.
        run.Frames(1);
        Assert.Equal("open-42", run.Kit.StartedFor);
        // The age check is started with the same client id as the account SDK.
        Assert.Equal(new AgeCheckOptions("xiakelocalclient01", false, false, false), run.Kit.Options);
        Assert.Equal(16, run.Controller.AgeLimit);
        Assert.True(run.Controller.AgeCheckStarted);
        Assert.Equal("玩家年龄:16", run.Status);
        Assert.Equal("SampleScene", run.SceneName);
        Assert.True(run.Kit.EnteredGame);
        run.Frames(1);
        Assert.Equal("chat", run.SceneName);
    }

    /// <summary>
    /// A code the client does not know, such as 1234, leaves the waiting text in place.
    /// </summary>
    [Theory]
    [InlineData(AgeCheckCodes.LoggedOut, "退出账号")]
    [InlineData(AgeCheckCodes.SwitchAccount, "点击切换账号按钮")]
    [InlineData(AgeCheckCodes.MinorRefused, "未成年玩家无法进入游戏")]
    [InlineData(AgeCheckCodes.MinorAllowedNotice, "未成年允许游戏弹窗")]
    [InlineData(AgeCheckCodes.WindowClosed, "实名过程中点击了关闭实名窗")]
    [InlineData(1234, "等待实名验证")]
    public void Other_age_check_codes_set_their_status_and_keep_the_player_in_the_login_scene(int code, string status)
    {
        var run = _fixture.Start(platformLogin: true, ageCheck: true);
        run.Kit.ResultCode = code;
        run.PressLogin();
        // Five frames are far more than a passed check needs to change the scene, so a wrongly
        // requested change would show.
        run.Frames(5);
        Assert.Equal(status, run.Status);
        Assert.Equal("SampleScene", run.SceneName);
        Assert.False(run.Kit.EnteredGame);
    }

    /// <summary>
    /// The failure is set together with the Passed code in the second row, and the failure must
    /// win.
    /// </summary>
    [Theory]
    [InlineData(1234, null, "等待实名验证")]
    [InlineData(AgeCheckCodes.Passed, "kit crashed", "kit crashed")]
    public void An_unknown_code_or_a_kit_failure_ends_the_check_and_the_button_works_again(int code, string? failure, string status)
    {
        var run = _fixture.Start(platformLogin: true, ageCheck: true);
        run.Kit.ResultCode = code;
        run.Kit.Failure = failure;
        run.PressLogin();
        run.Frames(3);
        Assert.Equal(status, run.Status);
        Assert.Equal("SampleScene", run.SceneName);

        // The same run is used again: if the first check were still held as running, this press
        // would be ignored and Starts would stay at 1.
        run.Kit.ResultCode = AgeCheckCodes.Passed;
        run.Kit.Failure = null;
        run.PressLogin();
        run.Frames(3);
        Assert.Equal(2, run.Kit.Starts);
        Assert.Equal("chat", run.SceneName);
    }
}
