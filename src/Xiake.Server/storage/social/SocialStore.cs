/*
 * Keeps a player's Social object in one social row of eleven columns, through the mapping given to
 * the base class. SocialQueries reads the same table by column name for its pages, alliance sums
 * and contributors, so renaming a column here means changing those queries too.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Alliance standing, the day's sneak-attack deaths, the welcome and the mail counter.</summary>
internal sealed class SocialStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// The array order gives the ordinals 0 to 10 used below, and the save lambda must list its
    /// values in the same order.
    /// </summary>
    private static readonly PlayerRow Row = new("social", Features.Social,
        ["contribution", "donated", "salary_taken", "salary_day", "battle_day", "battles_today", "points",
         "deaths_day", "deaths_today", "welcomed", "last_mail_id"],
        (p, r) =>
        {
            var s = p.Social;
            // The two running totals are read at 64 bits, the other numbers through GetCapped.
            s.Contribution = r.GetCapped(0); s.Donated = r.GetInt64(1); s.SalaryTaken = r.GetInt64(2);
            s.SalaryDay = r.GetCapped(3); s.BattleDay = r.GetCapped(4); s.BattlesToday = r.GetCapped(5);
            s.Points = r.GetCapped(6); s.DeathsDay = r.GetCapped(7); s.DeathsToday = r.GetCapped(8);
            // The flag is written as 1 or 0, and any nonzero value reads back as true.
            s.Welcomed = r.GetCapped(9) != 0; s.LastMailId = r.GetCapped(10);
        },
        p =>
        {
            var s = p.Social;
            return [s.Contribution, s.Donated, s.SalaryTaken, s.SalaryDay, s.BattleDay, s.BattlesToday, s.Points,
                s.DeathsDay, s.DeathsToday, s.Welcomed ? 1 : 0, s.LastMailId];
        });

    public override string Feature => "social";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE social (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            contribution INTEGER NOT NULL DEFAULT 0,
            donated INTEGER NOT NULL DEFAULT 0,
            salary_taken INTEGER NOT NULL DEFAULT 0,
            salary_day INTEGER NOT NULL DEFAULT 0,
            battle_day INTEGER NOT NULL DEFAULT 0,
            battles_today INTEGER NOT NULL DEFAULT 0,
            points INTEGER NOT NULL DEFAULT 0,
            deaths_day INTEGER NOT NULL DEFAULT 0,
            deaths_today INTEGER NOT NULL DEFAULT 0,
            welcomed INTEGER NOT NULL DEFAULT 0,
            last_mail_id INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
