/*
 * Checks how message shapes turn split wire text into typed values, using both the output of their
 * own Format and hand-written text. F splits a message into fields, a shape's Parse takes that
 * array, and the result exposes the values. The tests also pin down when reading happens: some
 * shapes fail inside Parse, while walked lists and field-by-field messages fail only when the bad
 * part is asked for.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol.Tests;

public class MessageParseTests
{
    /// <summary>
    /// Nothing is removed after the split, so Parse receives the key at index 0.
    /// </summary>
    private static string[] F(string message) => message.Split(Wire.FieldSeparator);

    /// <summary>A message as the server formats it, read back by its shape, and the values it must hold.</summary>
    public static TheoryData<Func<object>, object> RoundTrips => new()
    {
        { () => OwnCity.Parse(F(OwnCity.Format(3))), new OwnCity.Message("3") },
        { () => DrawResult.Parse(F(DrawResult.Format(17, "奖池:102元宝"))), new DrawResult.Message(17, "奖池:102元宝") },
        { () => PieceEquipped.Parse(F(PieceEquipped.Format(99, 1, null))), new PieceEquipped.Message(99, 1, null) },
        { () => PieceEquipped.Parse(F(PieceEquipped.Format(99, 1, 98))), new PieceEquipped.Message(99, 1, 98) },
        { () => PieceRefined.Parse(F(PieceRefined.Format(true, 1, 2, 3, 4, 5, 6, 7))), new PieceRefined.Message(true, 1, 2, 3, 4, 5, 6, 7) },
        { () => PieceRefined.Parse(F(PieceRefined.Format(false, 1, 2, 3, 4, 5, 6, 7))), new PieceRefined.Message(false, 1, 2, 3, 4, 5, 6, 7) },
        { () => SlotEnhanced.Parse(F(SlotEnhanced.Format(false, 80))), new SlotEnhanced.Message(false, 80) },
        { () => BattleResult.Parse(F("battle_get|战胜了")), new BattleResult.Message("战胜了", null, null, null) },
        { () => BattleResult.Parse(F(BattleResult.Format("战胜了", "10/60", 3, 120))), new BattleResult.Message("战胜了", "10/60", 3, 120) },
        { () => PetLine.Parse(F(PetLine.Format(3, 2, 450, -1, 0, 0, -1, 0, 77))), new PetLine.Message("3", 2, "450", -1, 0, "0", -1, "0", "77") },
        { () => AuctionTop.Parse(F(AuctionTop.Format(20, "青龙剑", "甲", 1000, 2))), new AuctionTop.Message(20, "青龙剑", "甲", 1000, 2) },
        { () => GemInlaid.Parse(F(GemInlaid.Format(true, 4, 12, 3))), new GemInlaid.Message(true, 4, 12, 3) },
        { () => DemonRealmProgress.Parse(F(DemonRealmProgress.Format(2, 7, true))), new DemonRealmProgress.Message(2, 7, true) },
        { () => AdPage.Parse(F(AdPage.Format(3, 10, 50, 1))), new AdPage.Message("3", "10", 50f, 1) },
        { () => StoredAttributes.Parse(F(StoredAttributes.Format(1, 2, 3, 4))), new StoredAttributes.Message(1, 2, 3, 4) },
        { () => PieceAdded.Parse(F(PieceAdded.Format(PieceFields.Format(13, 2, 0, 5, 99, 1, 0, 41)))),
            new PieceAdded.Message(new PieceFields.Piece(13, 2, 0, 5, 99, 1, 0, 41)) },
        { () => ItemAdded.Parse(F(ItemAdded.Format(ItemStackFields.Format(7, 1, 2), 2))), new ItemAdded.Message(new ItemStackFields.Stack(7, 1, 2), 2) },
        { () => ListingDetail.Parse(F(ListingDetail.Format(FullPieceFields.Format(10, 2, 1, 2, 3, 4, -1, 55, 3, 99, 1, 5, 4), 30))),
            new ListingDetail.Message(new FullPieceFields.Piece(10, 2, 1, 2, 3, 4, -1, 55, 3, 99, 1, 5, 4), 30) },
        { () => LineUpHit.Parse(F(LineUpHit.Format(0, 3, 300, 1, 0.376, true, 0, 50))), new LineUpHit.Message(0, 3, new HitValues.Hit(300, 1f, 0.37f, 1, 0, 50)) },
        { () => GridHit.Parse(F(GridHit.Format(4, 1, 12, 0.999, 0, false, 7))), new GridHit.Message(4, 1, new HitValues.Hit(12, 0.99f, 0f, 0, 7, 0)) },
        { () => GridResult.Parse(F(GridResult.Format(true, "什么奖励都没有"))), new GridResult.Message(true, "什么奖励都没有") },
    };

    /// <summary>
    /// The rows hold functions, so each parse runs inside its own test case and not while the table
    /// is built. Messages are compared by value. Formatting can lose detail: the fractions of a hit
    /// are cut to two decimals, not rounded, so 0.376 reads back as 0.37 and 0.999 as 0.99. An
    /// optional field that was not sent reads as null, as with the last value of PieceEquipped.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_formatted_message_reads_back_as_its_values(Func<object> read, object expected) => Assert.Equal(expected, read());

    [Fact]
    public void A_pk_battle_reads_the_fields_its_kind_carries()
    {
        // The arena message is sent without reward and floor. Rewarded is then false, Reward is an
        // empty string and not null, and Floor is null.
        var arena = PkBattle.Parse(F(PkBattle.Format(PkBattle.Arena, ["a]1]1.00]0.50]0]0]0"], 12, 1, "乙", won: false)));
        Assert.Equal(["a]1]1.00]0.50]0]0]0"], arena.Lines);
        Assert.Equal((12, 1, "乙", false, false, "", null), (arena.Level, arena.Class, arena.Name, arena.IsWon, arena.Rewarded, arena.Reward, arena.Floor));
        var realm = PkBattle.Parse(F(PkBattle.Format(PkBattle.SecretRealm, ["b]2]1.00]0.50]0]0]0"], 5, 0, "秘境守卫", true, "金币:50", "23")));
        Assert.Equal((true, "金币:50", 23), (realm.IsWon, realm.Reward, realm.Floor));
    }

    [Fact]
    public void A_rune_draw_field_that_is_not_plain_digits_reads_as_none_instead_of_failing()
    {
        // One bad entry voids its whole list: 4[3[2[1[-1 fails on the minus sign, so Tiers is null
        // and the four good entries go with it. Elements is read separately and keeps its values.
        var drawn = RunesDrawn.Parse(F("shilianchou|0[1[2[3[4|4[3[2[1[-1"));
        Assert.Equal([0, 1, 2, 3, 4], drawn.Elements);
        Assert.Null(drawn.Tiers);
    }

    [Fact]
    public void Lists_read_back_entry_by_entry()
    {
        Assert.Equal([new("甲", 1), new("乙", 22)], NearbyTeams.Parse(F(NearbyTeams.Format([("甲", 1), ("乙", 22)]))).Teams);
        Assert.Empty(NearbyTeams.Parse(F(NearbyTeams.Format([]))).Teams);
        Assert.Equal([new("甲", 3), new("乙", 7)], RoomList.Parse(F(RoomList.Format([("甲", 3), ("乙", 7)]))).Rooms);
        // The formatted list ends in a count field, here 1, which must not be taken for a piece;
        // with no pieces the count 0 is the sole field after the key.
        Assert.Equal([new PieceFields.Piece(1, 0, 0, 0, 5, 0, 0, 9)], EquipmentList.Parse(F(EquipmentList.Format(["1[0[0[0[5[0[0[9"]))).Pieces);
        Assert.Empty(EquipmentList.Parse(F(EquipmentList.Format([]))).Pieces);
        // A field without its text is not a mail.
        Assert.Equal([new Mailbox.Entry(4, "奖励")], Mailbox.Parse(F("youjian_get|" + Mailbox.Mail(4, "奖励") + "|5")).Mails);
        // A balance of another name is skipped without being read.
        Assert.Equal([new MailClaimed.Balance(MailClaimed.Gold, 12)], MailClaimed.Parse(F("lingqu_youjian|jinbi=12,other=x,vevivibi")).Balances);
        // A lot's number comes back as text, "2", while Running is read as a number.
        var lots = AuctionLots.Parse(F(AuctionLots.Format([("甲", 1), ("乙", 2), ("丙", 3), ("丁", 4), ("戊", 5), ("己", 6)], 2)));
        Assert.Equal((new AuctionLots.Lot("乙", "2"), 6, 2), (lots.Lots[1], lots.Lots.Count, lots.Running));
    }

    /// <summary>Messages that are short, hold a number that is not one in 32 bits, or miss a sub-field: the client fails them.</summary>
    public static TheoryData<Func<string[], object>, string> Malformed => new()
    {
        { GoldUpdate.Parse, "gengxin_jinbi|1.5" },
        { GoldUpdate.Parse, "gengxin_jinbi| 5" },
        { GoldUpdate.Parse, "gengxin_jinbi|2147483648" },
        { GoldUpdate.Parse, "gengxin_jinbi" },
        { PieceEquipped.Parse, "chuandai|99" },
        { PieceAdded.Parse, "wuqi_add|13[2[0" },
        { ListingDetail.Parse, "shangjia_dianji|" + FullPieceFields.Format(10, 2, 1, 2, 3, 4, -1, 55, 3, 99, 1, 5, 4) },
        { AuctionLots.Parse, "paimai_get_yg2|甲^1|0" },
        { PkBattle.Parse, "mijing_fasong|[|5|0|秘境守卫|0|金币:50" },
        { LineUpHit.Parse, "bat_s|0|3|300]1.00]0.37]1]0" },
        { AdPage.Parse, "kan_gg|3|10|5,5|0" },
    };

    /// <summary>
    /// ThrowsAny accepts subclasses, which the rows need because they fail in different ways, from
    /// missing fields to 2147483648, one above the largest int. Index, format and overflow errors
    /// all derive from SystemException.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_message_fails_to_read(Func<string[], object> parse, string message) =>
        Assert.ThrowsAny<SystemException>(() => parse(F(message)));

    [Fact]
    public void A_list_is_read_as_it_is_walked_so_the_entries_before_a_bad_one_are_read()
    {
        var captains = new List<string>();
        // Parse returns without looking at the second entry, whose [ is missing; the error comes
        // from the loop below when it reaches that entry, after 甲 has been added. A caller that
        // acts on entries while walking must expect to stop halfway.
        var teams = NearbyTeams.Parse(F("zudui_xiangqing_f|甲[1|乙x|丙[3")).Teams;
        Assert.Throws<IndexOutOfRangeException>(() =>
        {
            foreach (var team in teams) captains.Add(team.Captain);
        });
        Assert.Equal(["甲"], captains);
    }

    [Fact]
    public void A_message_read_field_by_field_reads_each_field_when_it_is_asked_for()
    {
        // The second field is split at [, and what stands before the first [ is dropped, so "text"
        // is not among the lines. The fourth field is missing, but only reading EnemyLevel fails.
        var battle = BattleLog.Parse(F("battle|text[a]1[b]2|7"));
        Assert.Equal(7, battle.Enemy);
        Assert.Equal(["a]1", "b]2"], battle.Lines);
        Assert.Throws<IndexOutOfRangeException>(() => battle.EnemyLevel);

        // FloorAsSent gives the raw text, so x can be read there, while Floor parses it on access
        // and throws.
        var overview = ChallengeOverview.Parse(F("zhandou_get|x|剩余2"));
        Assert.Equal(("x", "剩余2"), (overview.FloorAsSent, overview.TeamRuns));
        Assert.Throws<FormatException>(() => overview.Floor);
    }
}
