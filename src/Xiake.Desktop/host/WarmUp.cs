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
        // The font files' bytes (some 35 MB, copied by the rasteriser) are garbage once parsed,
        // but idle play allocates too little for a full collection ever to come and free them.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
