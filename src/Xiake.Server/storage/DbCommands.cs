/*
 * Builds parameterised commands through the provider-neutral ADO.NET types: Command passes each
 * pair to Bind, which returns the same command so that calls chain.
 */
using System.Data.Common;

namespace Xiake.Server.Storage;

/// <summary>Commands on either database's connection.</summary>
internal static class DbCommands
{
    /// <summary>
    /// The caller owns the returned command and must dispose it.
    /// </summary>
    public static DbCommand Command(this DbConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters) cmd.Bind(name, value);
        return cmd;
    }

    /// <summary>Binds <paramref name="value"/> to the parameter <c>@name</c>, adding it when missing.</summary>
    public static DbCommand Bind(this DbCommand cmd, string name, object value)
    {
        // Binding a name again replaces its value: 1, then 2, leaves one parameter holding 2, so a
        // command can be rerun with new values.
        if (!cmd.Parameters.Contains(name))
        {
            var parameter = cmd.CreateParameter();
            parameter.ParameterName = name;
            cmd.Parameters.Add(parameter);
        }
        cmd.Parameters[name].Value = value;
        return cmd;
    }
}
