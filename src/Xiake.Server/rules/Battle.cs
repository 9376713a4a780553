using System.Globalization;

namespace Xiake.Server.Rules;

/// <summary>The attributes a side fights with.</summary>
internal readonly record struct Fighter(int Hp, int Atk, int Def, int Speed, int Mat, int Cri, int Crish, GemEffects Gems = default);

/// <summary>What one action deals: ordinary damage (0 when it missed), whether it was critical, magic damage.</summary>
internal readonly record struct Blow(int Damage, bool Critical, int Magic);

/// <summary>A battle's outcome and its log lines ("]"-separated fields, one action each).</summary>
internal sealed record BattleReport(bool Won, IReadOnlyList<string> Lines, bool Revived = false);

/// <summary>One idle battle, turn by turn from speed.</summary>
internal static class Battle
{
    public const int MaxActions = 30;

    /// <summary>
    /// Fights to the end; with <paramref name="mayRevive"/> the player stands up once at full health;
    /// <paramref name="strikes"/> are the player's skills that act during the fight.
    /// </summary>
    public static BattleReport Fight(Fighter player, Fighter monster, Random random, bool mayRevive = false, Strikes? strikes = null)
    {
        bool revived = false;
        int playerActions = 0;
        var lines = new List<string>();
        int playerHp = player.Hp, monsterHp = monster.Hp;
        long playerTurn = 1, monsterTurn = 1;
        int playerSpeed = Math.Max(1, player.Speed), monsterSpeed = Math.Max(1, monster.Speed);
        while (lines.Count < MaxActions && playerHp > 0 && monsterHp > 0)
        {
            // The side whose next turn (k / speed) comes first acts; the player on a tie.
            bool playerActs = playerTurn * monsterSpeed <= monsterTurn * playerSpeed;
            if (playerActs)
            {
                playerTurn++;
                playerActions++;
                var (damage, critical, magic) = Strike(player, monster, random, dealsMagic: true);
                if (strikes is not null && damage > 0) damage = (int)Math.Min(int.MaxValue, damage + strikes.Extra(playerActions, monster.Hp));
                monsterHp = (int)Math.Max(0, (long)monsterHp - damage - magic);
                if (strikes is not null && damage > 0 && strikes.Kills(monsterHp, monster.Hp))
                {
                    damage += monsterHp;
                    monsterHp = 0;
                }
                int heal = Healed(ref playerHp, player, damage);
                lines.Add(Line("a", damage, Fraction(playerHp, player.Hp), Fraction(monsterHp, monster.Hp), critical, heal, magic));
            }
            else
            {
                monsterTurn++;
                var (damage, critical, magic) = Strike(monster, player, random, dealsMagic: false);
                playerHp = (int)Math.Max(0, (long)playerHp - damage - magic);
                int heal = Healed(ref monsterHp, monster, damage);
                lines.Add(Line("b", damage, Fraction(monsterHp, monster.Hp), Fraction(playerHp, player.Hp), critical, heal, 0));
                if (playerHp == 0 && mayRevive && !revived)
                {
                    revived = true;
                    playerHp = player.Hp;
                }
            }
        }
        return new BattleReport(monsterHp == 0 && playerHp > 0, lines, revived);
    }

    /// <summary>
    /// One action: nothing when the target dodges it, else the ordinary hit and, when the attacker
    /// deals it, magic damage, each lessened by the target's damage reduction.
    /// </summary>
    public static Blow Strike(Fighter attacker, Fighter target, Random random, bool dealsMagic)
    {
        int dodge = GemEffects.DodgeChance(attacker, target);
        if (dodge > 0 && random.Next(100) < dodge) return default;
        long damage = Math.Max(1, attacker.Atk - target.Def / 2) * (long)random.Next(90, 111) / 100;
        bool critical = random.Next(100) < attacker.Cri;
        if (critical) damage = damage * attacker.Crish / 100;
        int magic = dealsMagic && attacker.Mat > 0 ? GemEffects.Reduced(Math.Max(1, attacker.Mat * random.Next(90, 111) / 100), target) : 0;
        return new Blow(GemEffects.Reduced(damage, target), critical, magic);
    }

    /// <summary>The actor's life steal from its ordinary damage, up to its full health; the health given back.</summary>
    public static int Healed(ref int hp, Fighter actor, int damage)
    {
        if (hp <= 0) return 0;
        int heal = (int)Math.Min(GemEffects.Stolen(actor, damage), Math.Max(0L, actor.Hp - (long)hp));
        hp += heal;
        return heal;
    }

    private static double Fraction(int hp, int full) => full <= 0 ? 0 : (double)hp / full;

    // One string per line, formatted in place: an idle battle makes up to 30 of them.
    private static string Line(string who, int damage, double attacker, double target, bool critical, int heal, int magic)
    {
        int a = Hundredths(attacker), t = Hundredths(target);
        return string.Create(CultureInfo.InvariantCulture,
            $"{who}]{damage}]{a / 100}.{a % 100:00}]{t / 100}.{t % 100:00}]{(critical ? "1" : "0")}]{heal}]{magic}");
    }

    // Two decimals and a point whatever the culture, rounded down: a bar never shows more than is
    // left. A fraction (0 to 1) is written from whole hundredths: formatting a double cost more
    // than the rest of the line.
    private static int Hundredths(double fraction) => (int)Math.Floor(fraction * 100);
}
