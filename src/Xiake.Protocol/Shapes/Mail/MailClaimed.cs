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

    /// <summary>A balance after the claim: <see cref="Currency"/> is <see cref="Gold"/> or <see cref="RageCoins"/>.</summary>
    public sealed record Balance(string Currency, int Amount);

    /// <summary>The balances one by one in the order sent; entries of other names, or without a value, are skipped unread.</summary>
    public sealed record Message(IEnumerable<Balance> Balances);

    public static Message Parse(string[] fields) => new(fields[Rewards].Split(EntrySeparator).Select(entry => entry.Split(ValueSeparator))
        .Where(pair => pair.Length >= 2 && pair[0] is Gold or RageCoins).Select(pair => new Balance(pair[0], Wire.ParseInt(pair[1]))));
}
