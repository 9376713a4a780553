/*
 * Maps the player's Rewards object to one row of the rewards table, each column pairing a getter
 * with a setter that restores the value on load.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The daily rewards of a player: sign-ins, the experience bonus, videos, membership.</summary>
internal sealed class RewardsStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// The two _ms columns are Long because a millisecond count outgrows 32 bits after about 25
    /// days. Counters sit beside the week or day they are stored with, such as videos with
    /// video_day.
    /// </summary>
    private static readonly PlayerRow Row = new("rewards", Features.Rewards,
    [
        Int("signin_week", p => p.Rewards.SignInWeek, (p, v) => p.Rewards.SignInWeek = v),
        Int("signins", p => p.Rewards.SignIns, (p, v) => p.Rewards.SignIns = v),
        Int("bonus_multiplier", p => p.Rewards.BonusMultiplier, (p, v) => p.Rewards.BonusMultiplier = v),
        Long("bonus_until_ms", p => p.Rewards.BonusUntilMs, (p, v) => p.Rewards.BonusUntilMs = v),
        Int("video_day", p => p.Rewards.VideoDay, (p, v) => p.Rewards.VideoDay = v),
        Int("videos", p => p.Rewards.Videos, (p, v) => p.Rewards.Videos = v),
        Long("last_video_ms", p => p.Rewards.LastVideoMs, (p, v) => p.Rewards.LastVideoMs = v),
        Int("member", p => p.Rewards.Member, (p, v) => p.Rewards.Member = v),
    ]);

    public override string Feature => "rewards";
}
