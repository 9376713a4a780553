/*
 * Pins the exact wire text of messages and client commands, and the position constants used to
 * pick fields out of them. For messages, a table row holds the output of Format, the expected text
 * and one named position; for commands, Command.Build joins key, arguments and a two-field tail,
 * and the result is checked in the same way. Fields are split at |, and composite fields again at
 * [, where other constants apply. Changing the order of fields or a separator in a listed shape
 * therefore fails its row.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol.Tests;

/// <summary>
/// Index 0 of a split message or command is its key, so the first value stands at 1. The key alone
/// does not fix the layout: tupo is a bare word as a message but carries two arguments as a
/// command, so the constants of one direction do not fit the other.
/// </summary>
public class ShapeTests
{
    /// <summary>Each message as formatted, its text on the wire, and the field read back at one named position.</summary>
    public static TheoryData<string, string, int, string> Messages => new()
    {
        { LoginReply.Format("K", "侠客", 3, 10001, [1, 0, 2], [10, 20, 30, 40, 5, 6, 150, 7, 8, 9], 100, 2, 1, [true, false, true], 4),
            "login|K|侠客|3|10001|1[0[2|10[20[30[40[5[6[150[7[8[9|100|2|1|1[0[1|4", LoginReply.Recycle, "1[0[1" },
        { OfflineSummary.Format(3, 2, 1, 40, 50), "lixian|3|2|1|40|50", OfflineSummary.Gold, "50" },
        { MainQuest.Format("击败10只怪物", "金币:200,经验:100", "1/10"), "zhuxian|击败10只怪物|金币:200,经验:100|1/10", MainQuest.Progress, "1/10" },
        { BattleLog.Format(["a]1", "b]2"], 3, 19), "battle|[a]1[b]2|3|19", BattleLog.EnemyLevel, "19" },
        { BattleLog.Format([], 0, 1), "battle|[|0|1", BattleLog.Lines, "[" },
        { BattleResult.Format("战胜了", "10/60", 3, 120), "battle_get|战胜了|10/60|3|120", BattleResult.Experience, "10/60" },
        { StoredAttributes.Format(1, 2, 3, 4), "get_shuxing|1[2[3[4", StoredAttributes.Attributes, "1[2[3[4" },
        { CharacterAttributes.Format([1, 2, 3, 4, 5, 6, 7, 8, 9, 10]), "shuxing1|1[2[3[4[5[6[7[8[9[10", CharacterAttributes.Attributes, "1[2[3[4[5[6[7[8[9[10" },
        { ChallengeOverview.Format(0, 3), "zhandou_get|0|3", ChallengeOverview.TeamRuns, "3" },
        { GemValues.Format([10, 30, 0, 4, 1]), "teshusx|10[30[0[4[1", GemValues.Values, "10[30[0[4[1" },
        { Toast.Format("改名成功"), "xinxi|改名成功", Toast.Text, "改名成功" },
        { ClassChanged.Format(2), "chang_zhiye|2", ClassChanged.Class, "2" },
        { GoldUpdate.Format(-5), "gengxin_jinbi|-5", GoldUpdate.Gold, "-5" },
        { ChatMessage.Format("甲", "你好"), "chat|甲|你好", ChatMessage.Text, "你好" },
        { ItemAdded.Format(ItemStackFields.Format(7, 1, 2), 2), "wupin_add|7[1[2|2", ItemAdded.Gained, "2" },
        { PieceAdded.Format(PieceFields.Format(13, 2, 0, 0, 99, 0, 0, 41)), "wuqi_add|13[2[0[0[99[0[0[41", PieceAdded.Piece, "13[2[0[0[99[0[0[41" },
        { ItemList.Format(["1[0[3", "2[4[1"]), "getwupin|1[0[3|2[4[1", ItemList.FirstStack + 1, "2[4[1" },
        { EquipmentList.Format(["1[0[0[0[5[0[0[9"]), "getwuqi|1[0[0[0[5[0[0[9|1", EquipmentList.FirstPiece, "1[0[0[0[5[0[0[9" },
        { EquipmentList.Format([]), "getwuqi|0", 0, "getwuqi" },
        { Reborn.Format(), "zhuansheng", 0, "zhuansheng" },
        { PkBattle.Format(PkBattle.Arena, ["a]1]1.00]0.50]0]0]0"], 12, 1, "乙", won: false), "pk_battle|[a]1]1.00]0.50]0]0]0|12|1|乙|1", PkBattle.Result, "1" },
        { PkBattle.Format(PkBattle.SecretRealm, [], 5, 0, "秘境守卫", true, "金币:50", "1"), "mijing_fasong|[|5|0|秘境守卫|0|金币:50|1", PkBattle.Floor, "1" },
        { RoomList.Format([("甲", 3), ("乙", 7)]), "mojieBoss_get_n|甲[3|乙[7", RoomList.FirstRoom + 1, "乙[7" },
        { RoomList.Format([]), "mojieBoss_get_n", 0, "mojieBoss_get_n" },
        { MyRoom.Format(5, ["甲", "乙"]), "mojieBoss_get_y|5|甲|乙", MyRoom.FirstMember, "甲" },
        { BossCountdown.Format(180, 1800), "bossT_send|180|1800", BossCountdown.Seconds, "1800" },
        { DemonRealmProgress.Format(2, 7, true), "mojie_jindu|2|7|1", DemonRealmProgress.Claimed, "1" },
        { StaminaUpdate.Format(9), "tili|9", StaminaUpdate.Stamina, "9" },
        { FloorBoss.Format(120), "mojie_battle_fun|120", FloorBoss.Level, "120" },
        { PieceRemoved.Format(9), "wuqi_delet|9", PieceRemoved.Piece, "9" },
        { PieceDetail.Format(FullPieceFields.Format(10, 2, 1, 2, 3, 4, 0, 55, 0, 99, 1, 5, 3)), "wuqi_xiangqing|10[2[1[2[3[4[0[55[0[99[1[5[3", PieceDetail.Piece, "10[2[1[2[3[4[0[55[0[99[1[5[3" },
        { PieceEquipped.Format(99, 1, null), "chuandai|99|1", PieceEquipped.Slot, "1" },
        { PieceEquipped.Format(99, 1, 98), "chuandai|99|1|98", PieceEquipped.Previous, "98" },
        { PieceTakenOff.Format(99), "xiexia|99", PieceTakenOff.Piece, "99" },
        { PieceLocked.Format(1), "wuqi_suoding|1", PieceLocked.Locked, "1" },
        { PieceSold.Format(340), "chushou_wuqi|340", PieceSold.Gold, "340" },
        { SlotEnhanced.Format(false, 80), "qianghua|0|80", SlotEnhanced.Outcome, "0" },
        { SlotEnhanced.Format(true, 80), "qianghua|1|80", SlotEnhanced.Gold, "80" },
        { PieceRefined.Format(true, 1, 2, 3, 4, 5, 6, 7), "xilian|u|1|2|3|4|5|6|7", PieceRefined.Mat, "7" },
        { PieceRefined.Format(false, 1, 2, 3, 4, 5, 6, 7), "xilian|d|1|2|3|4|5|6|7", PieceRefined.Hp, "4" },
        { BreakthroughSucceeded.Format(), "tupo", 0, "tupo" },
        { BreakthroughFailed.Format(), "tupo2", 0, "tupo2" },
        { WeaponConverted.Format(23), "zhuanhuan|23", WeaponConverted.Template, "23" },
        { WeaponDismantled.Format(), "guangming_fenjie", 0, "guangming_fenjie" },
        { WeaponAscended.Format(), "guangming_shengjie", 0, "guangming_shengjie" },
        { SignInStates.Format([true, false, false, false, false, false, false, false]), "qiandao_get|1[0[0[0[0[0[0[0", SignInStates.States, "1[0[0[0[0[0[0[0" },
        { SignedIn.Format(), "qiandao", 0, "qiandao" },
        { ExperienceBonus.Format(4, 59), "duihuan_chushi|4|59", ExperienceBonus.Remaining, "59" },
        { AdPage.Format(3, 10, 50, 1), "kan_gg|3|10|50|1", AdPage.Bonus, "50" },
        { DrawResult.Format(17, "奖池:102元宝"), "choujiang|17|奖池:102元宝", DrawResult.Cell, "17" },
        { PrizePool.Format("奖池:100元宝"), "jiangchi_get|奖池:100元宝", PrizePool.Jackpot, "奖池:100元宝" },
        { ItemCountSet.Format(12, 0), "wupin_jian|12|0", ItemCountSet.Count, "0" },
    };

    /// <summary>
    /// Format runs while the table is built, so a call that throws stops the whole theory and not
    /// just its row. The rows also record how values are written, which differs by shape:
    /// SlotEnhanced writes true as 1 and false as 0, PieceRefined writes u or d, and PkBattle
    /// writes a win as 0 and a defeat as 1. Such a rule cannot be carried over from one shape to
    /// another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reads_back_at_its_named_positions(string formatted, string wire, int position, string value)
    {
        // The full text is compared first because it covers all fields and separators, while the
        // second check reads one position only. In the first row Recycle must be 10: the key and
        // nine fields stand before 1[0[1.
        Assert.Equal(wire, formatted);
        // Repeated entries are reached from their first position: FirstStack + 1 is the second
        // stack. Empty lists differ by shape: RoomList leaves only its key, EquipmentList still
        // sends its count as getwuqi|0, and BattleLog sends a lone [ for its lines.
        Assert.Equal(value, formatted.Split(Wire.FieldSeparator)[position]);
    }

    [Fact]
    public void Sub_fields_read_back_at_their_named_positions()
    {
        // These numbers let a value point to its index: 13 can come only from index 0, 5 from 3,
        // 99 from 4 and 41 from 7.
        var piece = PieceFields.Format(13, 2, 0, 5, 99, 1, 0, 41).Split(Wire.SubFieldSeparator);
        // The constant must follow Format, so a sub-field added to one and not the other fails
        // here; the count is eight.
        Assert.Equal(PieceFields.SubFieldCount, piece.Length);
        Assert.Equal(("13", "5", "99", "1", "41"),
            (piece[PieceFields.Template], piece[PieceFields.Slot], piece[PieceFields.Id], piece[PieceFields.Locked], piece[PieceFields.Score]));
        // 7 and 10 keep the stack's own id apart from its template, which come first and second;
        // the count is third.
        var stack = ItemStackFields.Format(7, 10, 2).Split(Wire.SubFieldSeparator);
        Assert.Equal(("7", "10", "2"), (stack[ItemStackFields.Id], stack[ItemStackFields.Template], stack[ItemStackFields.Count]));
        // All ten attributes travel in one field without names, so order alone gives them meaning:
        // Speed is first, Def fourth and Wisdom last.
        var attributes = AttributeList.Format([1, 2, 3, 4, 5, 6, 7, 8, 9, 10]).Split(Wire.SubFieldSeparator);
        Assert.Equal(AttributeList.Count, attributes.Length);
        Assert.Equal(("1", "4", "10"), (attributes[AttributeList.Speed], attributes[AttributeList.Def], attributes[AttributeList.Wisdom]));
        // The full layout has 13 sub-fields in an order of its own: the id is at index 9 here but
        // at 4 in PieceFields, so the two sets of constants cannot be mixed. The -1 at index 6
        // must keep its sign.
        var full = FullPieceFields.Format(10, 2, 1, 2, 3, 4, -1, 55, 3, 99, 1, 5, 4).Split(Wire.SubFieldSeparator);
        Assert.Equal(FullPieceFields.SubFieldCount, full.Length);
        Assert.Equal(("1", "2", "3", "4", "-1", "3", "99", "5", "4"),
            (full[FullPieceFields.Speed], full[FullPieceFields.Hp], full[FullPieceFields.Atk], full[FullPieceFields.Def], full[FullPieceFields.Price],
             full[FullPieceFields.Slot], full[FullPieceFields.Id], full[FullPieceFields.Mat], full[FullPieceFields.Rebirths]));
    }

    /// <summary>Each command's arguments, the command with its tail, and the argument read back at one named position.</summary>
    public static TheoryData<string, string[], int, string, int, string> Commands => new()
    {
        { BattleRequest.Key, BattleRequest.Args(), BattleRequest.FieldCount, "battle|K|7", 0, "battle" },
        { OfflineSummaryRequest.Key, OfflineSummaryRequest.Args(), OfflineSummaryRequest.FieldCount, "lixian|||K|7", 1, "" },
        { ChangeDifficulty.Key, ChangeDifficulty.Args(4), ChangeDifficulty.FieldCount, "change_nandu|4||K|7", ChangeDifficulty.Difficulty, "4" },
        { ChangeClass.Key, ChangeClass.Args(2), ChangeClass.FieldCount, "chang_zhiye|2||K|7", ChangeClass.Class, "2" },
        { AttributesRequest.Key, AttributesRequest.Args(1), AttributesRequest.FieldCount, "shuxing|1||K|7", AttributesRequest.View, "1" },
        { Rename.Key, Rename.Args("甲乙"), Rename.FieldCount, "chang_name|甲乙|K|7", Rename.Name, "甲乙" },
        { SetAutoRecycle.Key, SetAutoRecycle.Args(2, true), SetAutoRecycle.FieldCount, "zidong_huishou|2|True||K|7", SetAutoRecycle.On, "True" },
        { JoinAllianceBattle.Key, JoinAllianceBattle.Args(2), JoinAllianceBattle.FieldCount, "lm_battle|2|K|7", JoinAllianceBattle.Choice, "2" },
        { Plant.Key, Plant.Args(1, 3), Plant.FieldCount, "zhongzhi|1|3|K|7", Plant.Duration, "3" },
        { EatFruit.Key, EatFruit.Args(1, 2), EatFruit.FieldCount, "add_guoshi|1|2||K|7", EatFruit.Fruit, "2" },
        { ClaimQuestReward.Key, ClaimQuestReward.Args(), ClaimQuestReward.FieldCount, "renwu_lingqu|||K|7", 0, "renwu_lingqu" },
        { EquipmentListRequest.Key, EquipmentListRequest.Args(), EquipmentListRequest.FieldCount, "getwuqi|||K|7", 0, "getwuqi" },
        { PieceDetailRequest.Key, PieceDetailRequest.Args(99), PieceDetailRequest.FieldCount, "wuqi_xiangqing|99|K|7", PieceDetailRequest.Piece, "99" },
        { EquipPiece.Key, EquipPiece.Args(99), EquipPiece.FieldCount, "chuandai|99||K|7", EquipPiece.Piece, "99" },
        { SellPiece.Key, SellPiece.Args(99), SellPiece.FieldCount, "chushou_wuqi|99||K|7", SellPiece.Piece, "99" },
        { LockPiece.Key, LockPiece.Args(99), LockPiece.FieldCount, "wuqi_suoding|99||K|7", LockPiece.Piece, "99" },
        { RefinePiece.Key, RefinePiece.Args(99), RefinePiece.FieldCount, "xilian|99||K|7", RefinePiece.Piece, "99" },
        { EnhanceSlot.Key, EnhanceSlot.Args(9), EnhanceSlot.FieldCount, "qianghua|9||K|7", EnhanceSlot.Slot, "9" },
        { BreakThrough.Key, BreakThrough.Args(99, 25), BreakThrough.FieldCount, "tupo|99|25|K|7", BreakThrough.Gems, "25" },
        { ConvertWeapon.Key, ConvertWeapon.Args(99), ConvertWeapon.FieldCount, "zhuanhuan|99||K|7", ConvertWeapon.Piece, "99" },
        { DismantleWeapon.Key, DismantleWeapon.Args(99), DismantleWeapon.FieldCount, "guangming_fenjie|99||K|7", DismantleWeapon.Piece, "99" },
        { AscendWeapon.Key, AscendWeapon.Args(99), AscendWeapon.FieldCount, "guangming_shengjie|99||K|7", AscendWeapon.Piece, "99" },
        { SignInRequest.Key, SignInRequest.Args(), SignInRequest.FieldCount, "qiandao_get||K|7", 1, "" },
        { SignIn.Key, SignIn.Args(0), SignIn.FieldCount, "qiandao|0|K|7", SignIn.Day, "0" },
        { UnfinishedTasksRequest.Key, UnfinishedTasksRequest.Args(), UnfinishedTasksRequest.FieldCount, "weiwancheng_send||K|7", 1, "" },
        { ExchangeRequest.Key, ExchangeRequest.Args(), ExchangeRequest.FieldCount, "duihuan_chushi||K|7", 1, "" },
        { BuyExperienceBonus.Key, BuyExperienceBonus.Args(2), BuyExperienceBonus.FieldCount, "duihuan_send|2|K|7", BuyExperienceBonus.Choice, "2" },
        { RedeemGiftCode.Key, RedeemGiftCode.Args(""), RedeemGiftCode.FieldCount, "libao_fasong|||K|7", RedeemGiftCode.Code, "" },
        { AdPageRequest.Key, AdPageRequest.Args(), AdPageRequest.FieldCount, "gg_get||K|7", 1, "" },
        { ClaimVideoReward.Key, ClaimVideoReward.Args(), ClaimVideoReward.FieldCount, "kan_gg||K|7", 1, "" },
        { Draw.Key, Draw.Args(), Draw.FieldCount, "choujiang|||K|7", 0, "choujiang" },
    };

    /// <summary>
    /// Arguments include empty strings where the command has them: lixian takes two and becomes
    /// lixian|||K|7, while battle takes none and becomes battle|K|7. Dropping an empty argument
    /// would move the tail one field forward and break both the text and the count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_reads_back_at_its_named_positions(string key, string[] args, int fieldCount, string wire, int position, string value)
    {
        // Build writes the key, then the arguments, then its first two parameters as the tail,
        // here K and 7.
        string command = Command.Build("K", "7", key, args);
        // A flag in a command need not look like one in a message: SetAutoRecycle sends True,
        // where SignInStates writes 1.
        Assert.Equal(wire, command);
        // Split without options keeps empty entries, which the count and the positions below rely
        // on.
        string[] fields = command.Split(Wire.FieldSeparator);
        // FieldCount covers the key and the arguments, empty ones too, but not the two tail
        // fields: change_nandu|4||K|7 splits into 5, so its count is 3. It is the length that
        // remains once the tail has been taken off.
        Assert.Equal(fieldCount, fields.Length - 2);
        // A row with position 0 reads the key back; one with position 1 and an empty value
        // confirms that the argument is sent, but empty.
        Assert.Equal(value, fields[position]);
    }
}
