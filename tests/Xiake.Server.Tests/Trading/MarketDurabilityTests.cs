/*
 * Checks that purchases survive the death of a server process, on SQLite and on PostgreSQL.
 * Seeding gives a seller all items of one template and both players equal gold. Each round then
 * starts a process on the same database, checks the totals against what was acknowledged earlier,
 * makes five answered purchases, sends five more without reading replies and kills the process. So
 * the checks that open a round judge the kill that ended the previous one.
 */
using Xiake.Server.Tests.Support;

namespace Xiake.Server.Tests.Trading;

/// <summary>The standalone server killed while purchases are in flight: what it answered is kept, nothing is made twice.</summary>
public class MarketDurabilityTests
{
    private const int Gold = 1_000_000, Items = 1000, Price = 10, Template = 5;
    /// <summary>
    /// A fixed id, so that each round can name the seller's stack when it lists from it.
    /// </summary>
    private const long SellerStack = 900002;

    [Theory]
    [InlineData(TestStore.Sqlite)]
    [InlineData(TestStore.Postgres)]
    public async Task A_server_killed_between_a_purchase_and_its_reply_loses_nothing_acknowledged_and_creates_nothing_twice(TestStore store)
    {
        using var db = new StandaloneDatabase(store);
        await SeedAsync(db);
        int acknowledged = 0;
        for (int round = 0; round < 3; round++)
        {
            await using var server = await db.StartAsync();
            await using var seller = await TestClient.LoginAsync(server.Port, "kill-seller");
            await using var buyer = await TestClient.LoginAsync(server.Port, "kill-buyer");
            int sellerHeld = await HeldAsync(seller), bought = await HeldAsync(buyer);
            await buyer.SendAsync("sousuo_wupin", Template.ToString(), "");
            var listings = (await buyer.ExpectAsync("sousuo_wupin"))[1..].Where(l => l.Length > 0).Select(l => l.Split('[')).ToList();

            // May exceed the acknowledged count, because unanswered purchases of the last round
            // may have been stored; falling below it would mean an answered one was lost.
            Assert.True(bought >= acknowledged, $"bought {bought} < acknowledged {acknowledged}");
            // Items only move between seller, listings and buyer, so the three always add up to
            // 1000.
            Assert.Equal(Items, sellerHeld + bought + listings.Sum(l => int.Parse(l[2])));
            int buyerGold = int.Parse(buyer.LoginFields[7]), sellerGold = int.Parse(seller.LoginFields[7]);
            // Gold must match the items bought: with 7 bought, the buyer has 999930 and the seller
            // 1000070.
            Assert.Equal((Gold - Price * bought, Gold + Price * bought), (buyerGold, sellerGold));

            await seller.SendAsync("wupin_shangjia", SellerStack.ToString(), Price.ToString(), "20", "");
            Assert.Equal((sellerHeld - 20).ToString(), (await seller.ExpectAsync("wupin_shangjia"))[1]);
            await buyer.SendAsync("sousuo_wupin", Template.ToString(), "");
            string listing = (await buyer.ExpectAsync("sousuo_wupin"))[1].Split('[')[0];
            for (int i = 0; i < 5; i++)
            {
                await buyer.SendAsync("wupin_goumai", listing, "1");
                // Waiting for each reply is what makes a purchase count as acknowledged; in the
                // first round the gold runs from 999990 down to 999950.
                Assert.Equal((Gold - Price * (bought + i + 1)).ToString(), (await buyer.ExpectAsync("wupin_goumai"))[1]);
                acknowledged = bought + i + 1;
            }
            // In flight when the process dies: each may or may not have been written, but never in part.
            for (int i = 0; i < 5; i++) await buyer.SendAsync("wupin_goumai", listing, "1");
            await server.KillAsync();
        }
    }

    private static async Task<int> HeldAsync(TestClient client)
    {
        await client.SendAsync("login_get", "", "");
        return Count(await client.ExpectAsync("getwupin"));
    }

    /// <summary>
    /// Skips the message key and empty entries, which have no template field to compare.
    /// </summary>
    private static int Count(string[] stacks) =>
        stacks[1..].Where(s => s.Length > 0).Select(s => s.Split('[')).Where(s => s[1] == Template.ToString()).Sum(s => int.Parse(s[2]));

    // Both players are made by a login, then given their gold and the seller its stack while no server runs.
    private static async Task SeedAsync(StandaloneDatabase db)
    {
        var ids = new List<string>();
        await using (var server = await db.StartAsync())
            foreach (string device in new[] { "kill-seller", "kill-buyer" })
                await using (var c = await TestClient.LoginAsync(server.Port, device)) ids.Add(c.Id);
        // Opened only after the block above has disposed the server, since this connection is
        // meant for when none runs.
        await using var connection = db.Open();
        await using var cmd = connection.CreateCommand();
        // Deleting the template's items from all players first makes the seeded stack the whole
        // supply, which the sum of 1000 relies on.
        cmd.CommandText = $"""
            UPDATE players SET gold = {Gold};
            DELETE FROM items WHERE wid = {Template};
            INSERT INTO items (id, player_id, wid, count, jiage) VALUES ({SellerStack}, {ids[0]}, {Template}, {Items}, 0);
            """;
        await cmd.ExecuteNonQueryAsync();
    }
}
