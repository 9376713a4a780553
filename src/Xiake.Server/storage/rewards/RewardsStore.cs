/*
 * Keeps the state of a player's Rewards object in one rewards row. The Row mapping names eight
 * columns, fills the object from them on load and lists the same fields in the same order on save;
 * the base class receives that mapping.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>The daily rewards of a player: sign-ins, the experience bonus, videos, membership.</summary>
internal sealed class RewardsStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("rewards", Features.Rewards,
        ["signin_week", "signins", "bonus_multiplier", "bonus_until_ms", "video_day", "videos", "last_video_ms", "member"],
        (p, r) =>
        {
            var d = p.Rewards;
            d.SignInWeek = r.GetCapped(0);
            d.SignIns = r.GetCapped(1);
            d.BonusMultiplier = r.GetCapped(2);
            // The two millisecond columns are read as 64-bit numbers, since 32 bits hold only
            // about 24.8 days of milliseconds. The remaining columns go through GetCapped.
            d.BonusUntilMs = r.GetInt64(3);
            d.VideoDay = r.GetCapped(4);
            d.Videos = r.GetCapped(5);
            d.LastVideoMs = r.GetInt64(6);
            d.Member = r.GetCapped(7);
        },
        p =>
        {
            var d = p.Rewards;
            // The order must equal the column list above, because values are paired with columns
            // by position.
            return [d.SignInWeek, d.SignIns, d.BonusMultiplier, d.BonusUntilMs, d.VideoDay, d.Videos, d.LastVideoMs, d.Member];
        });

    public override string Feature => "rewards";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE rewards (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            signin_week INTEGER NOT NULL DEFAULT 0,
            signins INTEGER NOT NULL DEFAULT 0,
            bonus_multiplier INTEGER NOT NULL DEFAULT 0,
            bonus_until_ms INTEGER NOT NULL DEFAULT 0,
            video_day INTEGER NOT NULL DEFAULT 0,
            videos INTEGER NOT NULL DEFAULT 0,
            last_video_ms INTEGER NOT NULL DEFAULT 0,
            member INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
