using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The character panel, the settings page and the name change.</summary>
internal sealed class AccountCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(AttributesRequest.Key, AttributesRequest.View, AttributesAsync);
        commands.Add(SettingsRequest.Key, 0, SettingsAsync);
        commands.Add(Rename.Key, Rename.Name, RenameAsync);
    }

    /// <summary>The character's attributes or the clone's.</summary>
    private Task AttributesAsync(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        switch (fields[AttributesRequest.View])
        {
            case "0": work.Reply(AttributeView.Format(Attributes.Of(player).InWireOrder())); break;
            case "1" when Clone.IsOpen(player): work.Reply(AttributeView.Format(Clone.AttributesOf(player).InWireOrder())); break;
            case "1":
                // The client marked the clone's tab as chosen; the character's attributes mark its own again.
                work.Reply(Replies.Toast(Clone.NotOpen));
                work.Reply(Replies.Attributes(player));
                break;
            default: server.Refuse(work, Refusals.OutOfRange, AttributesRequest.Key + "|" + fields[AttributesRequest.View], "no such view"); break;
        }
        return Task.CompletedTask;
    }

    private Task SettingsAsync(UnitOfWork work, string[] fields)
    {
        work.Reply(Settings.Format(work.Player.ClassState));
        return Task.CompletedTask;
    }

    /// <summary>A name with "|" arrives as several fields: they are joined again and refused.</summary>
    private async Task RenameAsync(UnitOfWork work, string[] fields)
    {
        Player player = work.Player;
        string name = string.Join('|', fields[Rename.Name..]);
        string? refusal = Names.Refusal(name);
        if (refusal is null && name != player.Name && await server.Store.NameTakenAsync(name, player.Id, work.Session.Closing))
            refusal = "该名字已被使用";
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        string previous = player.Name;
        player.Name = name;
        work.Changed(player, Features.Name);
        // Taken by another player between the check and the write.
        work.RefuseOnConflict("该名字已被使用", () => player.Name = previous);
        work.Reply(NameChanged.Format(name));
        work.Reply(Replies.Toast("改名成功"));
    }
}
