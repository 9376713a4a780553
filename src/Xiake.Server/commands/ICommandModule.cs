using System.Diagnostics.CodeAnalysis;

namespace Xiake.Server.Commands;

/// <summary>Handles one tailed command: its fields without the tail, so position 0 is the key.</summary>
internal delegate Task CommandHandler(UnitOfWork work, string[] fields);

/// <summary>A command shape's TryParse: its fields (without the tail) into its record, false when a field does not parse.</summary>
internal delegate bool CommandReader<T>(string[] fields, [NotNullWhen(true)] out T? command) where T : class;

/// <summary>One feature's commands; the modules are listed once, in <see cref="CommandModules"/>.</summary>
internal interface ICommandModule
{
    void Register(CommandTable commands);
}
