using Xiake.Protocol.Shapes;
using Xiake.Server.Commands;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.GroupBattles;

/// <summary>
/// The end of a group battle: on a win every participant, online or not, gets the experience and
/// gold of all the monsters, written in one transaction; then each online one gets its result.
/// </summary>
internal static class BattleRewards
{
    public const string NoReward = "什么奖励都没有";

    /// <summary>Credits the battle; <paramref name="ended"/> runs once that is written, before the results go out.</summary>
    public static async Task CreditAsync(ServerContext server, GroupBattle battle, IReadOnlyList<Player> participants, int monster, Action ended)
    {
        int monsters = battle.Fighters.Count(f => f.IsMonster);
        int exp = monsters * Monsters.Experience(monster, 0), gold = monsters * Monsters.Gold(monster, 0);
        string reward = "获得经验" + exp + ",金币" + gold;
        var players = new List<Player>();
        await UnitOfWork.RunForServerAsync(server, async work =>
        {
            players.Clear();
            foreach (var p in participants)
                if (await work.JoinAsync(p.Id) is { } joined) players.Add(joined);
            foreach (var player in players)
            {
                bool levelRose = false;
                if (battle.TeamWon)
                {
                    player.AddGold(gold);
                    levelRose = Progress.AddExperience(player, exp);
                    work.Changed(player, Features.Account);
                }
                work.Tell(player, Result(battle, won: battle.TeamWon, reward));
                if (!battle.TeamWon) continue;
                work.Tell(player, Replies.Gold(player));
                work.Tell(player, Replies.BattleInfo(player, "组队战斗胜利," + reward));
                if (!levelRose) continue;
                work.Tell(player, Replies.StoredAttributes(player));
                work.Tell(player, Replies.Attributes(player));
            }
            work.AfterCommit(ended);
        });
        server.Log($"group battle of {string.Join(",", players.Select(p => p.Id))} ended: {(battle.TeamWon ? "won, " + reward : "lost")}");
    }

    private static string Result(GroupBattle battle, bool won, string reward) => battle.Kind == BattleKind.LineUp
        ? won ? LineUpWon.Format(reward) : LineUpLost.Format()
        : GridResult.Format(lost: !won, won ? reward : NoReward);
}
