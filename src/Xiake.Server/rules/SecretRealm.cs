namespace Xiake.Server.Rules;

/// <summary>The secret realm's floors: a guard of level 5 f on floor f, and what beating it gives.</summary>
internal static class SecretRealm
{
    public const int Floors = 100;
    public const string GuardName = "秘境守卫";

    public static Fighter Guard(int floor) => Duel.Boss(5 * floor, 1, 1);

    public static int Gold(int floor) => 50 * floor;

    public static int Experience(int floor) => 100 * floor;

    public static string Reward(int floor) => "金币:" + Gold(floor) + ",经验:" + Experience(floor);
}
