using Xiake.Server.State;

namespace Xiake.Server.Rules;

/// <summary>What a command costs, in gold or in 元宝, and the toast of a player who cannot pay it.</summary>
internal readonly record struct Price(bool InRage, long Amount)
{
    public static Price Gold(long amount) => new(false, amount);

    public static Price Rage(long amount) => new(true, amount);

    public string Shortfall => InRage ? Rules.Shortfall.Rage(Amount) : Rules.Shortfall.Gold(Amount);

    public bool AffordedBy(Player player) => (InRage ? player.Rage : player.Gold) >= Amount;

    public void TakeFrom(Player player)
    {
        if (InRage) player.AddRage(-Amount);
        else player.AddGold(-Amount);
    }
}
