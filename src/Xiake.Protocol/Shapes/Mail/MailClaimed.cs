/*
 * Formats the reply to a mail claim, packing both balances as name and value entries into one
 * field.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>lingqu_youjian|jinbi=gold,vevivibi=rage: the balances after the claim, which the client assigns.</summary>
public static class MailClaimed
{
    public const string Key = ClaimMail.Key;
    public const int Rewards = 1;
    public const char EntrySeparator = ',', ValueSeparator = '=';
    public const string Gold = "jinbi", RageCoins = "vevivibi";
    public const int FieldCount = 2;

    /// <summary>
    /// Gold 50 and rage 7 give "jinbi=50,vevivibi=7" in field 1.
    /// </summary>
    public static string Format(long gold, long rage) =>
        Fields.Join(Key, Gold + ValueSeparator + Fields.Dec(gold) + EntrySeparator + RageCoins + ValueSeparator + Fields.Dec(rage));
}
