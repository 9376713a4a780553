using System.Security.Cryptography;
using Xiake.Game.App;
using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Login;

/// <summary>
/// The login scene's controller: fixes the player identifier and loads the game scene, either
/// from the device identifier kept in the settings store or through the account platform.
/// </summary>
public sealed partial class LoginController
{
    public const string TapidKey = "tapid";
    public const string MusicVolumeKey = "soundZ";
    public const int FirstIdentifier = 11111111;
    public const int IdentifierLimit = 99999999;

    private readonly GameApp _app;
    private bool _signingIn;

    public LoginController(GameApp app, Image loginPanel, Text status, AudioSource music)
    {
        _app = app;
        LoginPanel = loginPanel;
        StatusLine = status;
        Music = music;
        PlatformLoginOn = app.Options.PlatformLogin;
        AgeCheckOn = app.Options.AgeCheck;
    }

    public readonly Text StatusLine;
    public readonly AudioSource Music;
    public readonly Image LoginPanel;
    public readonly bool PlatformLoginOn;
    public readonly bool AgeCheckOn;
    public bool AgeCheckStarted;
    public int AgeLimit = -2;

    private SettingsStore Settings => _app.Platform.Settings;
    private GameLog Log => _app.Platform.Log;

    /// <summary>The scene has started.</summary>
    public void Start()
    {
        if (!PlatformLoginOn)
        {
            LoginPanel.SetShown(false);
            _app.State.tapid = StoredOrNewIdentifier();
            _app.Platform.Scenes.Load(GameApp.ChatSceneName);
        }
        if (Settings.HasKey(MusicVolumeKey)) Music.Volume = Settings.GetFloat(MusicVolumeKey);
        else Log.Info("没找到");
        if (PlatformLoginOn) Music.Play();
    }

    // The identifier is the player's credential on the server, so it is drawn from a
    // cryptographic source rather than a predictable one; the range is the same. A fresh one is
    // never written where an old file could still hold the old one, and never played with
    // unsaved, which would make a new player on every start.
    private string StoredOrNewIdentifier()
    {
        if (Settings.HasKey(TapidKey))
        {
            if (Settings.SetAsidePath is { } kept) Tell(string.Format(RecoveredNotice, kept), blocks: false);
            return Settings.GetString(TapidKey);
        }
        if (Settings.WriteBlocked)
        {
            Tell(string.Format(UnmovableNotice, Settings.FilePath, Settings.ReadProblem), blocks: true);
            return "";
        }
        string identifier = RandomNumberGenerator.GetInt32(FirstIdentifier, IdentifierLimit).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Settings.SetString(TapidKey, identifier);
        if (!Settings.Save())
        {
            Tell(string.Format(UnsavedNotice, Settings.FilePath, Settings.SaveProblem), blocks: true);
            return "";
        }
        if (Settings.SetAsidePath is { } aside) Tell(string.Format(ReplacedNotice, aside), blocks: false);
        return identifier;
    }

    private void Tell(string notice, bool blocks)
    {
        if (!blocks && _app.State.SettingsTold) return;
        _app.State.SettingsTold = true;
        Log.Error(notice);
        _app.State.StartNotice = notice;
        _app.State.StartBlocked = blocks;
    }

    public const string RecoveredNotice = "设置文件无法读取,已另存为 {0}。标识符已从中找回,可继续游戏。";
    public const string ReplacedNotice = "设置文件无法读取,已另存为 {0}。已生成新的标识符;旧角色的标识符(tapid)在该文件中。";
    public const string UnmovableNotice = "设置文件 {0} 无法读取,也无法移开({1})。为免丢失角色,游戏不会覆盖它;请检查该文件后重新启动。";
    public const string UnsavedNotice = "设置无法保存到 {0}({1})。新角色无法保留,请检查文件夹的权限后重新启动。";
}
