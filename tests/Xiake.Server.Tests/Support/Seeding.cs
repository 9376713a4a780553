namespace Xiake.Server.Tests.Support;

public static class Seeding
{
    /// <summary>Stops the server (every session's logout is written), runs the SQL on its database, starts it again.</summary>
    public static async Task SeedAsync(this TestServer server, string sql, params (string Name, object Value)[] parameters)
    {
        await server.Server.StopAsync();
        await server.InProcess.ExecuteAsync(sql, parameters);
        await server.RestartAsync();
    }

    /// <summary>Stops the server, puts the database the action writes in place of its own, starts it again on that.</summary>
    public static async Task ReplaceDatabaseAsync(this TestServer server, Action<string> write)
    {
        await server.Server.StopAsync();
        foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(server.DatabasePath + suffix);
        write(server.DatabasePath);
        await server.RestartAsync();
    }
}
