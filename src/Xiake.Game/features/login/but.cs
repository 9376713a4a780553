using System.Security.Cryptography;
using Xiake.Game.App;
using Xiake.Game.Platform;
using Xiake.Game.Platform.Sdk;

namespace Xiake.Game.Features.Login;

/// <summary>
/// The login scene's controller: fixes the player identifier and loads the game scene, either
/// from the device identifier kept in the settings store or through the account platform.
/// </summary>
public sealed partial class but
{
    public const string TapidKey = "tapid";
    public const string MusicVolumeKey = "soundZ";
    public const int FirstIdentifier = 11111111;
    public const int IdentifierLimit = 99999999;

    readonly GameApp app;
    bool signingIn;

    public but(GameApp app, Image loginPanel, Text status, AudioSource music)
    {
        this.app = app;
        image_Z = loginPanel;
        tetx_loginff = status;
        zhujiemian_s = music;
        platformLogin = app.Options.PlatformLogin;
        shiming = app.Options.AgeCheck;
    }

    public readonly Text tetx_loginff;
    public readonly AudioSource zhujiemian_s;
    public readonly Image image_Z;
    public readonly bool platformLogin;
    public readonly bool shiming;
    public bool shiming1;
    public int ageRange = -2;

    SettingsStore Settings => app.Platform.Settings;
    GameLog Log => app.Platform.Log;

    /// <summary>The scene has started.</summary>
    public void Start()
    {
        if (!platformLogin)
        {
            image_Z.SetShown(false);
            app.State.tapid = StoredOrNewIdentifier();
            app.Platform.Scenes.Load(GameApp.ChatSceneName);
        }
        if (Settings.HasKey(MusicVolumeKey)) zhujiemian_s.Volume = Settings.GetFloat(MusicVolumeKey);
        else Log.Info("没找到");
        if (platformLogin) zhujiemian_s.Play();
    }

    // The identifier is the player's credential on the server, so it is drawn from a
    // cryptographic source rather than a predictable one; the range is the same.
    string StoredOrNewIdentifier()
    {
        if (Settings.HasKey(TapidKey)) return Settings.GetString(TapidKey);
        string identifier = RandomNumberGenerator.GetInt32(FirstIdentifier, IdentifierLimit).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Settings.SetString(TapidKey, identifier);
        Settings.Save();
        return identifier;
    }
}
