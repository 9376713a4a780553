namespace Xiake.Server.Rules;

/// <summary>The toasts of a price the player cannot pay.</summary>
internal static class Shortfall
{
    public static string Gold(long price) => "金币不足,需要" + price + "金币";

    public static string Rage(long price) => "元宝不足,需要" + price + "元宝";
}
