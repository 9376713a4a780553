namespace Xiake.Server.Commands;

/// <summary>Handles one tailed command: its fields without the tail, so position 0 is the key.</summary>
internal delegate Task CommandHandler(UnitOfWork work, string[] fields);

/// <summary>One feature's commands; the modules are listed once, in <see cref="CommandModules"/>.</summary>
internal interface ICommandModule
{
    void Register(CommandTable commands);
}
