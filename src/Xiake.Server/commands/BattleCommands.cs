/*
 * Plays one idle battle per request and records the player's choice of difficulty and monster.
 * Fight checks the pace, has IdleBattle decide and credit the outcome, settles team experience,
 * then rolls the drops. The helpers append their client messages to one loot list, which Fight
 * wraps in a HeldResult, so the battle log is replied at once while the gains wait for a later
 * release. The session's Play object carries the held result and the pace figures from one request
 * to the next, and the shared TeamRegistry carries experience between team-mates.
 */
using System.Globalization;
using Xiake.Protocol.Shapes;
using Xiake.Server.Net;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;
using Xiake.Server.Teams;

namespace Xiake.Server.Commands;

/// <summary>The idle battle, its pace check, its drops, and the difficulty and monster choice.</summary>
internal sealed class BattleCommands(ServerContext server, TeamRegistry teams) : ICommandModule
{
    /// <summary>
    /// Two early requests in a row still get their battles; the third sets SpeedHackDetected,
    /// because IsTooFast asks for a count above this.
    /// </summary>
    private const int EarlyRequestsTolerated = 2;

    /// <summary>After a speed-hack notice the session fights no more; a new login does.</summary>
    public const string LogInAgain = "请重新登录";

    public void Register(CommandTable commands)
    {
        commands.Add(BattleRequest.Key, Fight);
        commands.Add<ChangeDifficulty.Command>(ChangeDifficulty.Key, ChangeDifficulty.Difficulty, ChangeDifficulty.TryParse, SetDifficulty);
        commands.Add<ChooseMonster.Command>(ChooseMonster.Key, ChooseMonster.Monster, ChooseMonster.TryParse, SetMonster, CannotChoose);
    }

    private void Fight(UnitOfWork work)
    {
        var play = work.Session.Play;
        // Asking again means the last replay has ended: its result goes first.
        HeldResult.Release(work, onlyWhenPlayed: false);
        if (play.SpeedHackDetected)
        {
            server.Refuse(work, LogInAgain, BattleRequest.Key, "no battles after a speed-hack notice");
            return;
        }
        long now = server.Time.GetTimestamp();
        if (IsTooFast(play, now))
        {
            play.SpeedHackDetected = true;
            work.Reply(SpeedHackNotice.Format());
            server.Log(work.Session, $"battles asked for faster than the idle pace, sent jiasu");
            return;
        }

        Player player = work.Player;
        int levelBefore = player.Level;
        var outcome = IdleBattle.Fight(player, server.Random, Revival.HasScroll(player));
        // Replaces the fought experience before Credit, so the amount credited and the amount in
        // the result text agree; the team share is worked out from Monsters.Experience instead.
        outcome = outcome with { Experience = Exchange.Apply(player, outcome.Experience, server.NowMs) };
        bool levelRose = IdleBattle.Credit(player, outcome);
        var loot = new List<string>();
        // The |= operator does not short-circuit: the team call has to run even when the battle
        // itself already raised the level.
        levelRose |= TakeTeamExperience(work, player, outcome, loot);
        player.LastActiveMs = server.NowMs;
        var change = work.Changed(player, Features.Account | Features.Combat | Pets.Part(player));
        if (outcome.Battle.Revived) Revival.UseScroll(player, change);
        string information;
        // A risen level counts as a quest change even when no win was counted, as after a defeat
        // with team experience.
        bool questChanged = levelRose;
        string label = Monsters.Label(outcome.Monster, outcome.Difficulty);
        if (outcome.Battle.Won)
        {
            information = $"战胜了{label},获得经验{outcome.Experience},金币{outcome.Gold}";
            information += DropPiece(player, outcome, change, loot) + DropMaterial(player, change, loot);
            if (Quests.CountWin(player))
            {
                questChanged = true;
                change.Mark(Features.Quests);
            }
        }
        else
        {
            information = $"败给了{label}";
        }
        work.Reply(BattleLog.Format(outcome.Battle.Lines, outcome.Monster, outcome.MonsterLevel));
        if (outcome.Battle.Revived) work.Reply(ReviveScrollUsed.Format());
        // What the battle changed waits for its replay; the result comes last, once the pieces,
        // attributes and quest it mentions are known.
        play.Held = new HeldResult(loot, levelRose, questChanged, information, now, outcome.ReplayTime);
        // A milestone is news for every session, told as notices are.
        work.Server.Notices.LevelReached(work, levelBefore);
        play.LastBattleAt = now;
        play.LastReplayTime = outcome.ReplayTime;
    }

    /// <summary>
    /// What waited for the player is credited and a win's share goes aside for the team-mates, once
    /// the battle is written: neither may outlive a battle that was not. True when the level rose.
    /// </summary>
    private bool TakeTeamExperience(UnitOfWork work, Player player, IdleOutcome outcome, List<string> loot)
    {
        // Integer division rounds down: a win worth 95 shares 9, one worth 8 shares 0, and a loss
        // shares 0 too.
        int share = outcome.Battle.Won ? Monsters.Experience(outcome.Monster, outcome.Difficulty) / TeamShareDivisor : 0;
        work.AfterCommit(() => teams.ShareExperience(player.Id, share));
        int received = teams.TakeWaitingExperience(player.Id);
        // The registry gave this amount up in the call above, so a failed write has to put it
        // back.
        if (received > 0) work.IfNotWritten(() => teams.AddWaitingExperience(player.Id, received));
        if (received <= 0 || player.Level >= Progress.MaxLevel) return false;
        loot.Add(SharedExperience.Format(received.ToString(CultureInfo.InvariantCulture)));
        return Progress.AddExperience(player, received);
    }

    private const int TeamShareDivisor = 10;

    // Lenient: only requests well inside the previous replay count, and only several in a row.
    private bool IsTooFast(SessionPlay play, long now)
    {
        double fraction = server.Options.IdlePaceFraction;
        // A fraction of zero or less turns the check off, and a session's first battle has nothing
        // to be measured against.
        if (fraction <= 0 || play.LastBattleAt is not { } last) return false;
        // With a fraction of 0.5 and a last replay of 10 seconds, a request 4 seconds after the
        // last battle is early and one after 6 is not; a single request in time resets the count.
        bool early = server.Time.GetElapsedTime(last, now) < play.LastReplayTime * fraction;
        play.EarlyRequests = early ? play.EarlyRequests + 1 : 0;
        return play.EarlyRequests > EarlyRequestsTolerated;
    }

    /// <summary>
    /// Returns the text to append to the result, empty without a drop. A recycled piece becomes
    /// gold at once and joins neither the player's pieces nor the loot; Fight has already marked
    /// the account as changed, so the gold needs no mark here.
    /// </summary>
    private string DropPiece(Player player, IdleOutcome outcome, Change change, List<string> loot)
    {
        var piece = Drops.RollPiece(outcome.Monster, outcome.Difficulty, server.Store.NextPieceId, server.Random);
        if (piece is null) return "";
        string name = Catalog.QualityNames[piece.Quality] + Catalog.PieceName(piece.Template);
        if (Drops.Recycles(player, piece))
        {
            int gold = Drops.RecycleGold(piece);
            player.AddGold(gold);
            return $",掉落{name}(已回收,金币{gold})";
        }
        player.Pieces.Add(piece);
        change.SavedPieces.Add(piece);
        loot.Add(PieceAdded.Format(piece.ShortForm()));
        return $",掉落{name}";
    }

    private string DropMaterial(Player player, Change change, List<string> loot)
    {
        // A null roll fails this pattern and means no drop; otherwise the same test unpacks the
        // three parts.
        if (Drops.RollMaterial(server.Random) is not var (template, name, count)) return "";
        loot.Add(Grant.AddItems(player, change, server.Store.NextItemId, template, count));
        return $",获得{name}X{count}";
    }

    private void SetDifficulty(UnitOfWork work, ChangeDifficulty.Command command)
    {
        int n = command.Difficulty;
        // Accepted values run from 0 to DifficultyCount - 1; anything else ends here with the
        // stored difficulty unchanged.
        if (!Ranges.Allow(server, work, ChangeDifficulty.Key, n, 0, Monsters.DifficultyCount - 1, "no such difficulty")) return;
        work.Player.Difficulty = n;
        work.Changed(work.Player, Features.Combat);
        work.Reply(DifficultyChanged.Format(n));
    }

    private const string CannotChoose = "等级不够,无法挑战";

    private void SetMonster(UnitOfWork work, ChooseMonster.Command command)
    {
        Player player = work.Player;
        if (!Monsters.CanChoose(player, command.Monster))
        {
            work.Reply(Replies.Toast(CannotChoose));
            return;
        }
        player.MonsterChoice = command.Monster;
        work.Changed(player, Features.Combat);
        work.Reply(MonsterChosen.Format());
    }
}
