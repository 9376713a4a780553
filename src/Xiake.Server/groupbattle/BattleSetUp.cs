using Xiake.Content;
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.GroupBattles;

/// <summary>Who fights a team's battle, where they stand, and the message that shows them.</summary>
internal static class BattleSetUp
{
    /// <summary>A participant's line-up picture: "newp/" + this + class.</summary>
    public const int PlayerPictureBase = 100;

    private static readonly int[] MonsterPictures = [.. Catalogs.Monsters.Select(m => m.pic)];

    /// <summary>The monster a team meets: the one the average level of its members reaches.</summary>
    public static int Monster(IReadOnlyList<Player> participants) =>
        Math.Min(Catalog.MonsterCount - 1, ((int)participants.Average(p => p.Level) - 1) / 6);

    /// <summary>One more monster than participants, at most six.</summary>
    public static int MonsterCount(int participants) => Math.Min(6, participants + 1);

    /// <summary>
    /// Participants first (captain first), then the monsters. On the grid the team stands in the
    /// middle of the bottom row, the monsters in the middle of the top row.
    /// </summary>
    public static List<BattleFighter> Fighters(IReadOnlyList<Player> participants, int monster)
    {
        var fighters = new List<BattleFighter>();
        foreach (var p in participants)
        {
            var f = new BattleFighter(fighters.Count, p.Name, Attributes.Of(p).AsFighter(), p.Id, p.Class);
            f.Cell = BottomRow(fighters.Count, participants.Count);
            fighters.Add(f);
        }
        int monsters = MonsterCount(participants.Count);
        var stats = Monsters.Stats(monster, 0);
        for (int m = 0; m < monsters; m++)
        {
            var f = new BattleFighter(fighters.Count, Catalog.MonsterNames[monster], stats, null, MonsterPictures[monster]) { Cell = Centred(m, monsters) };
            fighters.Add(f);
        }
        foreach (var f in fighters) f.NextAt = f.Interval;
        return fighters;
    }

    public static string LineUpMessage(GroupBattle battle) =>
        LineUp.Format(battle.Fighters.Select(f => (f.IsMonster, f.Name, f.IsMonster ? f.Look : PlayerPictureBase + f.Look)));

    /// <summary>The grid set-up as one participant receives it: its own fighter's index first.</summary>
    public static string GridMessage(GroupBattle battle, long playerId) => GridSetUp.Format(
        battle.Fighters.FirstOrDefault(f => f.PlayerId == playerId)?.Index ?? -1,
        battle.Fighters.Select(f => (f.Cell, f.Name, f.IsMonster ? GridSetUp.Monster : f.Look)));

    private static int BottomRow(int i, int count) => (GridCells.Rows - 1) * GridCells.Columns + Centred(i, count);

    private static int Centred(int i, int count) => (GridCells.Columns - count) / 2 + i;
}
