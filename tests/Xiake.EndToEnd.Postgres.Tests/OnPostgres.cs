using System.Runtime.CompilerServices;

namespace Xiake.EndToEnd.Tests;

internal static class OnPostgres
{
    // Runs as the assembly loads, before any test starts a server.
#pragma warning disable CA2255 // a test assembly, not a library: this is its one setting
    [ModuleInitializer]
    internal static void UsePostgres() => InProcessServer.DefaultStore = TestStore.Postgres;
#pragma warning restore CA2255
}
