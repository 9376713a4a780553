using System.Globalization;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The idle battle, its pace check, its drops, and the difficulty and monster choice.</summary>
internal sealed class BattleCommands
{
    private const int EarlyRequestsTolerated = 2;
    private readonly ServerContext _server;
    private readonly CommandRouter _router;

    public BattleCommands(ServerContext server, CommandRouter router)
    {
        _server = server;
        _router = router;
        router.Add("battle", 0, BattleAsync);
        router.Add("change_nandu", 1, ChangeDifficultyAsync);
        router.Add("bat_xz", 1, ChooseMonsterAsync);
    }

    private async Task BattleAsync(Session session, string[] args)
    {
        var play = session.Play;
        if (play.SpeedHackDetected)
        {
            _router.Refuse(session, "battle", "no battles after a speed-hack notice");
            return;
        }
        long now = _server.Time.GetTimestamp();
        if (IsTooFast(play, now))
        {
            play.SpeedHackDetected = true;
            session.Reply("jiasu");
            _server.Log($"session {session.Number}: battles asked for faster than the idle pace, sent jiasu");
            return;
        }

        Player player = session.Player!;
        int levelBefore = player.Level;
        var outcome = IdleBattle.Fight(player, _server.Random, Revival.HasScroll(player));
        bool levelRose = IdleBattle.Credit(player, outcome);
        player.LastActiveMs = _server.NowMs;
        var change = new Change(player);
        if (outcome.Battle.Revived) Revival.UseScroll(player, change);
        var loot = new List<string>();
        string information;
        bool questChanged = levelRose;
        string label = Monsters.Label(outcome.Monster, outcome.Difficulty);
        if (outcome.Battle.Won)
        {
            information = $"战胜了{label},获得经验{outcome.Experience},金币{outcome.Gold}";
            information += DropPiece(player, outcome, change, loot) + DropMaterial(player, change, loot);
            questChanged |= Quests.CountWin(player);
        }
        else
        {
            information = $"败给了{label}";
        }
        await _server.Store.CommitAsync(change);

        // The result comes last, once the pieces, attributes and quest it mentions are known.
        session.Reply(BattleMessage(outcome));
        if (outcome.Battle.Revived) session.Reply(Revival.Notice);
        foreach (string message in loot) session.Reply(message);
        if (levelRose) Replies.LevelChanged(session, player);
        if (questChanged) session.Reply(Quests.Message(player));
        session.Reply(Replies.BattleInfo(player, information));
        Notices.LevelReached(_server, session, player, levelBefore);
        play.LastBattleAt = now;
        play.LastReplayTime = outcome.ReplayTime;
    }

    // Lenient: only requests well inside the previous replay count, and only several in a row.
    private bool IsTooFast(SessionPlay play, long now)
    {
        double fraction = _server.Options.IdlePaceFraction;
        if (fraction <= 0 || play.LastBattleAt is not { } last) return false;
        bool early = _server.Time.GetElapsedTime(last, now) < play.LastReplayTime * fraction;
        play.EarlyRequests = early ? play.EarlyRequests + 1 : 0;
        return play.EarlyRequests > EarlyRequestsTolerated;
    }

    /// <summary>battle|[line[line...|monster|level</summary>
    private static string BattleMessage(IdleOutcome outcome) =>
        $"battle|[{string.Join('[', outcome.Battle.Lines)}|{outcome.Monster}|{outcome.MonsterLevel}";

    private string DropPiece(Player player, IdleOutcome outcome, Change change, List<string> loot)
    {
        var piece = Drops.RollPiece(outcome.Monster, outcome.Difficulty, _server.Store.NextPieceId, _server.Random);
        if (piece is null) return "";
        string name = Catalog.QualityNames[piece.Pinzhi] + Catalog.PieceName(piece.Wid);
        if (Drops.Recycles(player, piece))
        {
            int gold = Drops.RecycleGold(piece);
            player.AddGold(gold);
            return $",掉落{name}(已回收,金币{gold})";
        }
        player.Pieces.Add(piece);
        change.SavedPieces.Add(piece);
        loot.Add($"wuqi_add|{piece.ShortForm()}");
        return $",掉落{name}";
    }

    private string DropMaterial(Player player, Change change, List<string> loot)
    {
        if (Drops.RollMaterial(_server.Random) is not var (wid, name, count)) return "";
        var stack = player.Items.Find(s => s.Wid == wid);
        if (stack is null)
        {
            stack = new ItemStack { Id = _server.Store.NextItemId(), Wid = wid, Count = count };
            player.Items.Add(stack);
            loot.Add($"wupin_add|{stack.WireForm()}|{count}");
        }
        else
        {
            stack.Count = (int)Math.Min(int.MaxValue, (long)stack.Count + count);
            loot.Add($"wupin_add2|{wid}|{count}");
        }
        change.SavedItems.Add(stack);
        return $",获得{name}X{count}";
    }

    /// <summary>change_nandu|n||tail</summary>
    private async Task ChangeDifficultyAsync(Session session, string[] args)
    {
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n >= Monsters.DifficultyCount)
        {
            _router.Refuse(session, "change_nandu|" + args[0], "no such difficulty");
            return;
        }
        Player player = session.Player!;
        player.Difficulty = n;
        await _server.Store.CommitAsync(new Change(player));
        session.Reply($"change_nandu|{n}");
    }

    /// <summary>bat_xz|n||tail</summary>
    private async Task ChooseMonsterAsync(Session session, string[] args)
    {
        Player player = session.Player!;
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || !Monsters.CanChoose(player, n))
        {
            session.Reply(Replies.Toast("等级不够,无法挑战"));
            return;
        }
        player.MonsterChoice = n;
        await _server.Store.CommitAsync(new Change(player));
        session.Reply("bat_xz");
    }
}
