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
        commands.Add<AttributesRequest.Command>(AttributesRequest.Key, AttributesRequest.View, AttributesRequest.TryParse, ShowAttributes);
        commands.Add(SettingsRequest.Key, work => work.Reply(Settings.Format(work.Player.ClassState)));
        commands.Add<Rename.Command>(Rename.Key, Rename.Name, Rename.TryParse, RenameAsync);
    }

    /// <summary>The character's attributes or the clone's.</summary>
    private void ShowAttributes(UnitOfWork work, AttributesRequest.Command command)
    {
        Player player = work.Player;
        switch (command.View)
        {
            case 0: work.Reply(AttributeView.Format(Attributes.Of(player).InWireOrder())); break;
            case 1 when Clone.IsOpen(player): work.Reply(AttributeView.Format(Clone.AttributesOf(player).InWireOrder())); break;
            case 1:
                // The client marked the clone's tab as chosen; the character's attributes mark its own again.
                work.Reply(Replies.Toast(Clone.NotOpen));
                work.Reply(Replies.Attributes(player));
                break;
            default: server.Refuse(work, Refusals.OutOfRange, AttributesRequest.Key + "|" + command.View, "no such view"); break;
        }
    }

    /// <summary>A name with "|" arrives as several fields: they are joined again and refused.</summary>
    private async Task RenameAsync(UnitOfWork work, Rename.Command command)
    {
        Player player = work.Player;
        string name = command.Name;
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
