using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>The two alliances: a player's side is fixed by its id; contribution, donation, salary and battles.</summary>
internal static class Alliances
{
    public static readonly string[] Names = ["神盟", "魔盟"];
    public const int DonationGold = 1000, DonationContribution = 10;
    public const int PieceContribution = 20, DonatedQuality = 5;
    public const int SalaryHour = 21, SalaryShareDivisor = 10;
    public const int FreeBattles = 3, BattleFee = 10000, WinPoints = 5, LossPoints = 3, Choices = 3;

    public static int SideOf(long playerId) => (int)(playerId % 2);

    /// <summary>Worn, unlocked pieces of the top quality whose template level divided by 10 is the slot.</summary>
    public static List<Piece> Donatable(Player player, int slot) =>
        player.Pieces.Where(p => p.Slot > 0 && p.Locked == 0 && p.Quality == DonatedQuality && Catalog.PieceLevel(p.Template) / 10 == slot
            && Catalog.PieceLevel(p.Template) >= 0).ToList();

    public static void Donate(Player player)
    {
        player.Social.Donated += DonationGold;
        player.Social.Contribution += DonationContribution;
    }

    public static void DonatePieces(Player player, List<Piece> pieces)
    {
        foreach (var piece in pieces) player.Pieces.Remove(piece);
        player.Social.Contribution += PieceContribution * pieces.Count;
    }

    public static string? SalaryRefusal(Player player, DateTimeOffset localNow, int day) =>
        localNow.Hour < SalaryHour ? "每晚9点后才能领取工资"
        : player.Social.SalaryDay == day ? "今天已经领过工资了"
        : player.Social.Contribution <= 0 ? "没有贡献,不能领取工资"
        : null;

    /// <summary>The share of the treasury by contribution, at most a tenth of it.</summary>
    public static long Salary(long treasury, long contribution, long sideContribution) =>
        treasury <= 0 || sideContribution <= 0 ? 0
        : Math.Min(treasury * contribution / sideContribution, treasury / SalaryShareDivisor);

    public static int BattlesLeft(Player player, int day) => Math.Max(0, FreeBattles - player.Social.BattlesOn(day));

    /// <summary>Counts one battle; past the free ones the fee goes to the treasury. False when the fee cannot be paid.</summary>
    public static bool PayForBattle(Player player, int day)
    {
        bool free = BattlesLeft(player, day) > 0;
        if (!free && player.Gold < BattleFee) return false;
        var s = player.Social;
        s.BattlesToday = s.BattlesOn(day) + 1;
        s.BattleDay = day;
        if (!free)
        {
            player.AddGold(-BattleFee);
            s.Donated += BattleFee;
        }
        return true;
    }

    public static void Score(Player player, bool won) =>
        player.Social.Points = (int)Math.Min(int.MaxValue, (long)player.Social.Points + (won ? WinPoints : LossPoints));
}
