/*
 * Maps a player's class and rebirth fields to one row of the progression table through getter and
 * setter pairs handed to the base class.
 */
using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>Class, the class to switch back to, paid class changes and rebirths.</summary>
internal sealed class ProgressionStore() : PlayerTableStore(Row)
{
    /// <summary>
    /// previous_class defaults to -1, so a missing value is not read as class 0. The class_changes
    /// column is held in ClassState, despite the different name.
    /// </summary>
    private static readonly PlayerRow Row = new("progression", Features.Progression,
    [
        Int("class", p => p.Class, (p, v) => p.Class = v),
        Int("previous_class", p => p.PreviousClass, (p, v) => p.PreviousClass = v, defaultValue: -1),
        Int("class_changes", p => p.ClassState, (p, v) => p.ClassState = v),
        Int("rebirths", p => p.Rebirths, (p, v) => p.Rebirths = v),
    ]);

    public override string Feature => "progression";
}
