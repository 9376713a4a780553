using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The player's city on the world grid: founding, upgrading with building stones, and the 5 x 5 view around the player.</summary>
internal sealed partial class CityCommands(ServerContext server) : ICommandModule
{
    private readonly WorldCities _world = new(server.Store);

    public const int CityNameLength = 8;

    public void Register(CommandTable commands)
    {
        commands.Add<FoundCity.Command>(FoundCity.Key, FoundCity.Name, FoundCity.TryParse, FoundAsync, CannotFound);
        commands.Add(UpgradeMainCity.Key, Upgrade);
        commands.Add(OwnCityRequest.Key, work => work.Reply(OwnCity.Format(World.HoldsCity(work.Player) ? work.Player.City.Level : 0)));
        commands.Add(MapRequest.Key, ViewAsync);
        RegisterTravel(commands);
    }

    // A city of another class shows as anyone else's.
    private string View(Player p) => MapView.Format(_world.ViewAround(p.City.PosX, p.City.PosY, World.HoldsCity(p) ? p.Id : NoViewer));

    private const long NoViewer = -1;

    private const string CannotFound = "无法创建城镇";

    // The new cell is the player's at once; the old one is freed only once the move is written,
    // and the new one given back should it not be, so the map never parts from what is stored.
    private bool TryMoveCity(UnitOfWork work, (int X, int Y)? from, (int X, int Y) to)
    {
        long player = work.Player.Id;
        if (!_world.TryClaim(player, to)) return false;
        work.IfNotWritten(() => _world.Release(player, to));
        if (from is { } old) work.AfterCommit(() => _world.Release(player, old));
        return true;
    }

    private async Task FoundAsync(UnitOfWork work, FoundCity.Command command)
    {
        var player = work.Player;
        string name = command.Name;
        if (command.Number != 0) { work.Reply(Replies.Toast(CannotFound)); return; }
        if (CityNameRefusal(name) is { } refusal) { work.Reply(Replies.Toast(refusal)); return; }
        if (player.City.Founded) { work.Reply(Replies.Toast(World.HoldsCity(player) ? "你已经有城镇了" : "转回原职业后城镇会还给你")); return; }
        if (Stacks.Held(player, World.BuildingStone) < 1) { work.Reply(Replies.Toast("建造石不够")); return; }
        await _world.ReadyAsync();
        if (_world.NearestFree(player.City.PosX, player.City.PosY) is not { } cell || !TryMoveCity(work, null, cell))
        {
            work.Reply(Replies.Toast("附近没有空地"));
            return;
        }
        var city = player.City;
        (city.Name, city.Level, city.X, city.Y, city.PosX, city.PosY, city.Class) = (name, 1, cell.X, cell.Y, cell.X, cell.Y, player.Class);
        var change = work.Changed(player, Features.City);
        string stones = Stacks.Use(player, change, World.BuildingStone, 1);
        // The client lowers its stones on the reply; the true count follows it.
        work.Reply(CityFounded.Format());
        work.Reply(stones);
    }

    private void Upgrade(UnitOfWork work)
    {
        var player = work.Player;
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast(World.NoCity)); return; }
        if (player.City.Level >= World.MaxLevel) { work.Reply(Replies.Toast("主城已经是最高等级")); return; }
        if (Stacks.Held(player, World.BuildingStone) < 1) { work.Reply(Replies.Toast("建造石不够")); return; }
        player.City.Level++;
        var change = work.Changed(player, Features.City);
        string stones = Stacks.Use(player, change, World.BuildingStone, 1);
        work.Reply(CityUpgraded.Format("主城升级成功,当前等级Lv:" + player.City.Level.ToString(CultureInfo.InvariantCulture)));
        work.Reply(stones);
    }

    private async Task ViewAsync(UnitOfWork work)
    {
        await _world.ReadyAsync();
        work.Reply(View(work.Player));
    }

    private static string? CityNameRefusal(string name)
    {
        int length = new StringInfo(name).LengthInTextElements;
        if (length < 1 || length > CityNameLength) return "城镇名字需为1到8个字";
        return Names.HasForbidden(name) ? "城镇名字不能包含特殊字符" : null;
    }
}
