/*
 * Maps the player's Social object to one row of the social table, which SocialQueries also reads
 * directly in SQL to rank and sum across players.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>Alliance standing, the day's sneak-attack deaths, the welcome and the mail counter.</summary>
internal sealed class SocialStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// SocialQueries names several of these columns in its SQL, so a rename must be made there too.
    /// An alliance's treasury sums donated - salary_taken: 500 given and 120 taken adds 380.
    /// deaths_today counts there only while deaths_day equals the day asked for, otherwise as 0.
    /// </summary>
    private static readonly PlayerRow Row = new("social", Features.Social,
    [
        Int("contribution", p => p.Social.Contribution, (p, v) => p.Social.Contribution = v),
        Long("donated", p => p.Social.Donated, (p, v) => p.Social.Donated = v),
        Long("salary_taken", p => p.Social.SalaryTaken, (p, v) => p.Social.SalaryTaken = v),
        Int("salary_day", p => p.Social.SalaryDay, (p, v) => p.Social.SalaryDay = v),
        Int("battle_day", p => p.Social.BattleDay, (p, v) => p.Social.BattleDay = v),
        Int("battles_today", p => p.Social.BattlesToday, (p, v) => p.Social.BattlesToday = v),
        Int("points", p => p.Social.Points, (p, v) => p.Social.Points = v),
        Int("deaths_day", p => p.Social.DeathsDay, (p, v) => p.Social.DeathsDay = v),
        Int("deaths_today", p => p.Social.DeathsToday, (p, v) => p.Social.DeathsToday = v),
        Flag("welcomed", p => p.Social.Welcomed, (p, v) => p.Social.Welcomed = v),
        Int("last_mail_id", p => p.Social.LastMailId, (p, v) => p.Social.LastMailId = v),
    ]);

    public override string Feature => "social";
}
