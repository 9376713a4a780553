using System.Security.Cryptography;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Host;

// Code the first frames run on the main thread, run once before on a worker while the window is
// made: a new player's first start draws an identifier (the crypto library is loaded on first
// use) and saves the settings file. A failure here is left for the real use to meet and report.
public static class WarmUp
{
    public static void Run()
    {
        RandomNumberGenerator.GetInt32(0, 1000);
        SettingsStore.PrepareCoders();
    }
}
