/*
 * Moves the player, or the player's city, on the world grid. City.X and City.Y hold the city's
 * cell, PosX and PosY the cell the player stands on: the free journeys change only the second
 * pair, the paid ones set both to the same cell. The paid ones check the funds, wait for the
 * world, claim the cell through TryMoveCity and only then pay. A journey that succeeds ends in
 * Travelled, which records the change and replies.
 */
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
        commands.Add<Migrate.Command>(Migrate.Key, Migrate.Cell, Migrate.TryParse, MigrateAsync, ChooseACell);
        commands.Add(ReturnToCity.Key, ReturnAsync);
        commands.Add(GoHome.Key, GoHomeAsync);
        commands.Add(TeleportCity.Key, TeleportAsync);
    }

    private const string ChooseACell = "请选择要迁移到的坐标";

    private async Task MigrateAsync(UnitOfWork work, Migrate.Command command)
    {
        var player = work.Player;
        var city = player.City;
        int cell = command.Cell;
        if (cell >= MapView.CellCount || cell == MapView.Centre)
        {
            work.Reply(Replies.Toast(ChooseACell));
            return;
        }
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast(World.NoCity)); return; }
        // Paid only once the move is made: the move itself is the last check.
        var price = Price.Gold(World.MigratePrice);
        if (!work.CanPay(price)) return;
        await _world.ReadyAsync();
        // The cell is counted in the view around the player, so the target is worked out from PosX
        // and PosY, not from where the city stands.
        var target = World.OfViewCell(city.PosX, city.PosY, cell);
        if (!TryMoveCity(work, (city.X, city.Y), target)) { work.Reply(Replies.Toast("目标坐标无法迁移")); return; }
        work.Pay(price);
        (city.X, city.Y, city.PosX, city.PosY) = (target.X, target.Y, target.X, target.Y);
        Travelled(work, paid: true, "迁移成功");
    }

    private async Task ReturnAsync(UnitOfWork work)
    {
        var player = work.Player;
        var city = player.City;
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast(World.NoCity)); return; }
        // No cell is claimed here, but the world must still be ready because Travelled replies
        // with a view built from it.
        await _world.ReadyAsync();
        (city.PosX, city.PosY) = (city.X, city.Y);
        Travelled(work, paid: false, "已回到主城");
    }

    /// <summary>
    /// Needs no city, unlike the other three: only the player's position changes, and a city
    /// already founded keeps its cell.
    /// </summary>
    private async Task GoHomeAsync(UnitOfWork work)
    {
        var city = work.Player.City;
        await _world.ReadyAsync();
        (city.PosX, city.PosY) = (World.VillageX, World.VillageY);
        Travelled(work, paid: false, "已回到新手村");
    }

    // The city comes to the player's cell, or the free cell nearest to it (the village holds no city).
    private async Task TeleportAsync(UnitOfWork work)
    {
        var player = work.Player;
        var city = player.City;
        if (!World.HoldsCity(player)) { work.Reply(Replies.Toast(World.NoCity)); return; }
        if ((city.X, city.Y) == (city.PosX, city.PosY)) { work.Reply(Replies.Toast("城镇已经在你身边")); return; }
        var price = Price.Gold(World.TeleportPrice);
        if (!work.CanPay(price, "金币不足,需要1w金币")) return;
        await _world.ReadyAsync();
        // Finding a free cell does not hold it; the claim in TryMoveCity does, so either failure
        // ends here before payment.
        if (_world.NearestFree(city.PosX, city.PosY) is not { } target || !TryMoveCity(work, (city.X, city.Y), target))
        {
            work.Reply(Replies.Toast("附近没有空地"));
            return;
        }
        work.Pay(price);
        (city.X, city.Y, city.PosX, city.PosY) = (target.X, target.Y, target.X, target.Y);
        Travelled(work, paid: true, "瞬移成功");
    }

    /// <summary>
    /// Call it last: the gold reply and the view are read from the player, so coordinates and
    /// payment must be settled first.
    /// </summary>
    private void Travelled(UnitOfWork work, bool paid, string done)
    {
        var player = work.Player;
        work.Changed(player, Features.City);
        if (paid) work.Reply(Replies.Gold(player));
        work.Reply(Replies.Toast(done));
        work.Reply(View(player));
    }
}
