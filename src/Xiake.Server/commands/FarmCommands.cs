/*
 * Runs one crop at a time on a player's city farm: show, plant and harvest. Nothing ticks while a
 * crop grows; planting stores the moment it ripens, and later commands compare that with
 * server.NowMs. Planting and harvesting both require that the player holds the city and record the
 * farm through work.Changed. State turns the farm into the line the client shows, with
 * NothingGrows for a bare one.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The city's farm: one crop on the city's plots, ripening on the server's clock.</summary>
internal sealed class FarmCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(FarmRequest.Key, Show);
        // A field that does not parse gets the same toast as a crop outside the table.
        commands.Add<Plant.Command>(Plant.Key, Plant.Duration, Plant.TryParse, PlantCrop, NoSuchCrop);
        commands.Add(Harvest.Key, HarvestCrop);
    }

    // A farm waits with its city while the player plays another class.
    private void Show(UnitOfWork work) => work.Reply(World.HoldsCity(work.Player) ? State(work.Player.Farm) : NothingGrows);

    private const string NoSuchCrop = "没有这种作物";

    private void PlantCrop(UnitOfWork work, Plant.Command command)
    {
        var player = work.Player;
        var (crop, duration) = (command.Crop, command.Duration);
        // Both values are used as table indexes, so a value equal to the length is already one too
        // many.
        if (crop >= Farming.Crops.Length || duration >= Farming.Hours.Length)
        {
            work.Reply(Replies.Toast(NoSuchCrop));
            return;
        }
        if (!World.HoldsCity(player))
        {
            work.Reply(Replies.Toast(World.NoCity));
            return;
        }
        if (player.Farm.Growing)
        {
            work.Reply(Replies.Toast("地里已经种着作物了"));
            return;
        }
        var farm = player.Farm;
        farm.Crop = crop;
        farm.Duration = duration;
        // The plot count is copied at planting, and the harvest uses this copy, so a city level
        // gained meanwhile does not change the yield.
        farm.Plots = Farming.PlotsOf(player.City.Level);
        farm.RipeMs = server.NowMs + Farming.GrowMs(duration);
        work.Changed(player, Features.Farm);
        work.Reply(Replies.Toast("种植成功"));
        work.Reply(State(farm));
    }

    private void HarvestCrop(UnitOfWork work)
    {
        var player = work.Player;
        var farm = player.Farm;
        if (!World.HoldsCity(player))
        {
            work.Reply(Replies.Toast(World.NoCity));
            return;
        }
        if (!farm.Growing)
        {
            work.Reply(Replies.Toast("没有可以收获的作物"));
            return;
        }
        // A crop is ripe at exactly RipeMs, since only a later ripening time is refused.
        if (farm.RipeMs > server.NowMs)
        {
            work.Reply(Replies.Toast("作物还没有成熟"));
            return;
        }
        var change = work.Changed(player, Features.Farm);
        var (kind, _) = Farming.Crops[farm.Crop];
        // The product is taken as a long and then capped. For example, 100000 per plot on 30000
        // plots is 3000000000, which would overflow an int and is cut to 2147483647.
        int amount = (int)Math.Min(int.MaxValue, (long)Farming.YieldPerPlot(farm.Crop, farm.Duration) * farm.Plots);
        var replies = new List<string>();
        // Rage coins are a balance on the player and need the Account mark; any other kind becomes
        // an item stack.
        if (kind == Farming.RageCoinKind)
        {
            player.AddRage(amount);
            change.Mark(Features.Account);
            replies.Add(Replies.RageCoins(player));
        }
        else replies.Add(Grant.AddItems(player, change, server.Store.NextItemId, kind, amount));
        // The farm is cleared only after the crop and plots have served for the yield, because -1
        // is no valid index into Crops.
        farm.Crop = -1;
        farm.Plots = 0;
        farm.RipeMs = 0;
        work.Reply(Harvested.Format());
        foreach (string message in replies) work.Reply(message);
    }

    /// <summary>
    /// The crop is looked up only while something grows, as an empty farm holds -1.
    /// </summary>
    private string State(Farm farm) => farm.Growing
        ? FarmState.Format(Farming.Crops[farm.Crop].Kind, farm.Duration, farm.Plots, Farming.SecondsLeft(farm.RipeMs, server.NowMs))
        : NothingGrows;

    /// <summary>
    /// One fixed line serves both a bare farm and a player who holds no city.
    /// </summary>
    private static readonly string NothingGrows = FarmState.Format(-1, 0, 0, -1);
}
