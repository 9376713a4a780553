using System.Data.Common;

namespace Xiake.Server.Tests.Support;

/// <summary>The database of standalone servers under test: a SQLite file in a folder of its own, or a new PostgreSQL schema.</summary>
public sealed class StandaloneDatabase(TestStore store) : IDisposable
{
    private readonly TempFolder _folder = new("xiake-server-");
    private readonly string? _postgres = store == TestStore.Postgres ? PostgresCluster.Shared.NewSchema() : null;

    private string File => _folder.File("server.db");

    /// <summary>A server process on this database.</summary>
    public Task<ServerProcess> StartAsync() => ServerProcess.StartAsync(File, null, _postgres is null ? [] : ["--postgres", _postgres]);

    /// <summary>The store itself on this database, without a server.</summary>
    internal Storage.GameStore OpenStore() => _postgres is null ? Storage.GameStore.OpenSqlite(File) : Storage.GameStore.OpenPostgres(_postgres);

    /// <summary>A connection of the test's own, open; for when no server runs.</summary>
    public DbConnection Open() => InProcessServer.OpenDatabase(File, _postgres);

    public void Dispose() => _folder.Dispose();
}
