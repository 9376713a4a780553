/*
 * Handles the weekly sign-in, experience bonuses bought with coupons, and rewards for watched
 * videos. Sign-in and video state depends on the date, so their handlers call Roll with today's
 * date before they read or judge it. Claims and purchases then follow one path: ask for a refusal,
 * apply the change to the player, mark the features, and reply from the new state. The bonus
 * depends on the current time instead, and its message is worked out afresh for each reply.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The weekly sign-in, the experience exchange and rewarded videos.</summary>
internal sealed class RewardCommands(ServerContext server) : ICommandModule
{
    public void Register(CommandTable commands)
    {
        commands.Add(SignInRequest.Key, ShowSignIns);
        commands.Add<SignIn.Command>(SignIn.Key, SignIn.Day, SignIn.TryParse, SignInOnDay);
        commands.Add(UnfinishedTasksRequest.Key, ShowUnfinishedTasks);
        commands.Add(ExchangeRequest.Key, ShowExchange);
        commands.Add<BuyExperienceBonus.Command>(BuyExperienceBonus.Key, BuyExperienceBonus.Choice, BuyExperienceBonus.TryParse, BuyBonus);
        commands.Add(AdPageRequest.Key, ShowAdPage);
        commands.Add(ClaimVideoReward.Key, ClaimVideo);
    }

    private void ShowSignIns(UnitOfWork work)
    {
        SignIns.Roll(work.Player.Rewards, server.Today);
        work.Reply(SignInStates.Format(SignIns.States(work.Player.Rewards)));
    }

    private void SignInOnDay(UnitOfWork work, SignIn.Command command)
    {
        int day = command.Day;
        // Both ends are allowed: FullAttendance is itself a claimable choice, not a bound just
        // past the last day.
        if (!Ranges.Allow(server, work, SignIn.Key, day, 0, SignInStates.FullAttendance)) return;
        Player player = work.Player;
        var today = server.Today;
        // Must come before Refusal and Claim, which would otherwise work on sign-ins not yet
        // brought up to today.
        SignIns.Roll(player.Rewards, today);
        if (SignIns.Refusal(player.Rewards, day, today) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        SignIns.Claim(player.Rewards, day);
        // The reward is fixed by the level held before the grant is applied.
        var grant = SignIns.Reward(day, player.Level);
        var replies = new List<string>();
        // Apply fills the list with the messages its grants need; they are held back so that the
        // SignedIn reply goes out ahead of them.
        grant.Apply(player, work.Changed(player, Features.Account | Features.Rewards), server.Store.NextItemId, replies);
        work.Reply(SignedIn.Format());
        foreach (string message in replies) work.Reply(message);
        work.Reply(Replies.Toast("获得" + grant.Text()));
    }

    /// <summary>After a sign-in or a video: the stamina the sign-in reply made the client guess, and the open quest.</summary>
    private void ShowUnfinishedTasks(UnitOfWork work)
    {
        work.Reply(StaminaUpdate.Format(ArenaRules.StaminaToday(work.Player, server.Today)));
        work.Reply(Quests.Message(work.Player));
    }

    private void ShowExchange(UnitOfWork work)
    {
        work.Reply(BonusMessage(work.Player));
    }

    private void BuyBonus(UnitOfWork work, BuyExperienceBonus.Command command)
    {
        int choice = command.Choice;
        // Guards the array lookup below: the choice is used directly as an index.
        if (!Ranges.Allow(server, work, BuyExperienceBonus.Key, choice, 0, Exchange.Choices.Length - 1)) return;
        Player player = work.Player;
        long now = server.NowMs;
        var (multiplier, price) = Exchange.Choices[choice];
        var coupons = player.Items.Find(s => s.Template == SignIns.Coupon);
        // The rule's own refusal wins, and coupons are counted only if it gives none. A missing
        // stack counts as 0, so with a price of 3 both no stack and a stack of 2 are refused,
        // while exactly 3 passes.
        string? refusal = Exchange.Refusal(player.Rewards, multiplier, now)
            ?? ((coupons?.Count ?? 0) < price ? $"黄金点券不足,需要{price}张" : null);
        if (refusal is not null)
        {
            work.Reply(Replies.Toast(refusal));
            return;
        }
        // A stack spent to zero stays in the player's items with count 0. The same stack goes into
        // SavedItems, since the features marked here name only the rewards, and the client is sent
        // the new count, not the amount spent.
        coupons!.Count -= price;
        Exchange.Start(player.Rewards, multiplier, now);
        work.Changed(player, Features.Rewards).SavedItems.Add(coupons);
        work.Reply(ItemCountSet.Format(coupons.Template, coupons.Count));
        work.Reply(BonusMessage(player));
        work.Reply(Replies.Toast("兑换成功"));
    }

    private void ShowAdPage(UnitOfWork work)
    {
        Videos.Roll(work.Player.Rewards, server.Today);
        work.Reply(Videos.Page(work.Player.Rewards));
    }

    private void ClaimVideo(UnitOfWork work)
    {
        Player player = work.Player;
        var r = player.Rewards;
        long now = server.NowMs;
        // Rolled before the refusal, so the video count is judged for today.
        Videos.Roll(r, server.Today);
        if (Videos.Refusal(r, now) is { } refusal)
        {
            work.Reply(Replies.Toast(refusal));
            // The page is sent with the refusal too, so the client also gets the current video
            // state.
            work.Reply(Videos.Page(r));
            return;
        }
        // The reward is worked out before the counter and the time of the last video are updated
        // below.
        int gold = Videos.Reward(player);
        player.AddGold(gold);
        r.Videos++;
        r.LastVideoMs = now;
        work.Changed(player, Features.Account | Features.Rewards);
        work.Reply(Replies.Gold(player));
        work.Reply(Replies.Toast($"获得金币{gold}"));
        work.Reply(Videos.Page(r));
    }

    private string BonusMessage(Player player)
    {
        // One clock reading serves both values, so the multiplier and the minutes left describe
        // the same moment.
        long now = server.NowMs;
        return ExperienceBonus.Format(Exchange.Multiplier(player.Rewards, now), Exchange.MinutesLeft(player.Rewards, now));
    }
}
