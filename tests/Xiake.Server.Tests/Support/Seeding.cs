using Microsoft.Data.Sqlite;

namespace Xiake.Server.Tests.Support;

public static class Seeding
{
    /// <summary>Stops the server (every session's logout is written), runs the SQL on its database, starts it again.</summary>
    public static async Task SeedAsync(this TestServer server, string sql, params (string Name, object Value)[] parameters)
    {
        await server.Server.StopAsync();
        await using (var connection = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            await connection.OpenAsync();
            await using var cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value);
            await cmd.ExecuteNonQueryAsync();
        }
        await server.RestartAsync();
    }
}
