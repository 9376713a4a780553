/*
 * Saves and restores four numbers of a player, Class, PreviousClass, ClassState and Rebirths, as
 * one progression row through the mapping given to the base class.
 */
using Xiake.Server.State;

namespace Xiake.Server.Storage;

/// <summary>Class, the class to switch back to, paid class changes and rebirths.</summary>
internal sealed class ProgressionStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// ClassState is stored under the column name class_changes. Reading and writing both go by
    /// position, so a new column needs the same place in the list and in both lambdas.
    /// </summary>
    private static readonly PlayerRow Row = new("progression", Features.Progression, ["class", "previous_class", "class_changes", "rebirths"],
        (p, r) =>
        {
            p.Class = r.GetCapped(0);
            p.PreviousClass = r.GetCapped(1);
            p.ClassState = r.GetCapped(2);
            p.Rebirths = r.GetCapped(3);
        },
        p => [p.Class, p.PreviousClass, p.ClassState, p.Rebirths]);

    public override string Feature => "progression";

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE progression (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            class INTEGER NOT NULL DEFAULT 0,
            previous_class INTEGER NOT NULL DEFAULT -1,
            class_changes INTEGER NOT NULL DEFAULT 0,
            rebirths INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}
