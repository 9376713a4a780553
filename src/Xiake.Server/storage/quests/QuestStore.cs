using static Xiake.Server.Storage.Column<Xiake.Server.State.Player>;

namespace Xiake.Server.Storage;

/// <summary>The main quest's step and the wins counted in it.</summary>
internal sealed class QuestStore() : PlayerTableStore(Row)
{
    private static readonly PlayerRow Row = new("quests", Features.Quests,
    [
        Int("step", p => p.QuestStep, (p, v) => p.QuestStep = v),
        Int("progress", p => p.QuestProgress, (p, v) => p.QuestProgress = v),
    ]);

    public override string Feature => "quests";
}
