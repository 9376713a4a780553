using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

// The four journeys the map's dialogs announce: each does what its dialog says, charges what it
// says, and answers with the map view from where the player now stands.
internal sealed partial class CityCommands
{
    private void RegisterTravel(CommandTable commands)
    {
        commands.Add(Migrate.Key, Migrate.Cell, MigrateAsync);
        commands.Add(ReturnToCity.Key, 0, ReturnAsync);
        commands.Add(GoHome.Key, 0, GoHomeAsync);
        commands.Add(TeleportCity.Key, 0, TeleportAsync);
    }

    private async Task MigrateAsync(UnitOfWork work, string[] fields)
    {
        var player = work.Player;
        var city = player.City;
        if (!int.TryParse(fields[Migrate.Cell], NumberStyles.None, CultureInfo.InvariantCulture, out int cell)
            || cell >= MapView.CellCount || cell == MapView.Centre)
        {
            work.Reply(Replies.Toast("请选择要迁移到的坐标"));
            return;
        }
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast("你还没有城镇")); return; }
        if (player.Gold < World.MigratePrice) { work.Reply(Replies.Toast(Shortfall.Gold(World.MigratePrice))); return; }
        await _world.ReadyAsync();
        var target = World.OfViewCell(city.PosX, city.PosY, cell);
        if (!_world.TryMove(player.Id, (city.X, city.Y), target)) { work.Reply(Replies.Toast("目标坐标无法迁移")); return; }
        player.AddGold(-World.MigratePrice);
        (city.X, city.Y, city.PosX, city.PosY) = (target.X, target.Y, target.X, target.Y);
        await Travelled(work, Features.City | Features.Account, "迁移成功");
    }

    private async Task ReturnAsync(UnitOfWork work, string[] fields)
    {
        var player = work.Player;
        var city = player.City;
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast("你还没有城镇")); return; }
        await _world.ReadyAsync();
        (city.PosX, city.PosY) = (city.X, city.Y);
        await Travelled(work, Features.City, "已回到主城");
    }

    private async Task GoHomeAsync(UnitOfWork work, string[] fields)
    {
        var city = work.Player.City;
        await _world.ReadyAsync();
        (city.PosX, city.PosY) = (World.VillageX, World.VillageY);
        await Travelled(work, Features.City, "已回到新手村");
    }

    // The city comes to the player's cell, or the free cell nearest to it (the village holds no city).
    private async Task TeleportAsync(UnitOfWork work, string[] fields)
    {
        var player = work.Player;
        var city = player.City;
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast("你还没有城镇")); return; }
        if ((city.X, city.Y) == (city.PosX, city.PosY)) { work.Reply(Replies.Toast("城镇已经在你身边")); return; }
        if (player.Gold < World.TeleportPrice) { work.Reply(Replies.Toast("金币不足,需要1w金币")); return; }
        await _world.ReadyAsync();
        if (_world.NearestFree(city.PosX, city.PosY) is not { } target || !_world.TryMove(player.Id, (city.X, city.Y), target))
        {
            work.Reply(Replies.Toast("附近没有空地"));
            return;
        }
        player.AddGold(-World.TeleportPrice);
        (city.X, city.Y, city.PosX, city.PosY) = (target.X, target.Y, target.X, target.Y);
        await Travelled(work, Features.City | Features.Account, "瞬移成功");
    }

    private async Task Travelled(UnitOfWork work, Features changed, string done)
    {
        var player = work.Player;
        work.Changed(player, changed);
        await work.CommitAsync();
        if (changed.HasFlag(Features.Account)) work.Reply(Replies.Gold(player));
        work.Reply(Replies.Toast(done));
        work.Reply(View(player));
    }
}
