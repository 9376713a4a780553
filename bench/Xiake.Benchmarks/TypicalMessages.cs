/*
 * Supplies the sample input for the dispatch and framing benchmarks. Login and Battle are single
 * messages without a terminator, ready for the handler; Stream joins four messages per copy, each
 * closed by ';', into the UTF-8 bytes a decoder reads.
 */
using System.Text;

namespace Xiake.Benchmarks;

/// <summary>Message texts shaped like what the server sends during play.</summary>
internal static class TypicalMessages
{
    public const string Login =
        "login|3f9a1c0d2b7e4a8c9d0e1f2a3b4c5d6e|侠客一号|37|10086|3[2[0[5[1[0[0[2[4[1|120[5400[830[410[95[12[150[20[18[16|1234567|89|2|1[0[1|340";

    public const string Battle =
        "battle|[a]523]0.92]0.61]0]0]0[b]211]0.58]0.9]0]0]0[a]498]0.9]0.22]1]0]35[b]190]0.2]0.84]0]0]0[a]530]0.84]0]0]0]0|12|73";

    public static string GetWuqi(int pieces)
    {
        // GetWuqi(2) gives "getwuqi|1000[0[0[120[45[30[8[0[1|1001[1[1[120[45[30[8[0[0": the ids
        // count up from 1000, and the last field is 1 for every third piece, starting with the
        // first.
        var text = new StringBuilder("getwuqi");
        for (int i = 0; i < pieces; i++)
            text.Append('|').Append(1000 + i).Append('[').Append(i % 140).Append('[').Append(i % 6)
                .Append("[120[45[30[8[0[").Append(i % 3 == 0 ? 1 : 0);
        return text.ToString();
    }

    /// <summary>A read's worth of messages in a realistic mix, each with its terminator.</summary>
    public static byte[] Stream(int copies)
    {
        var text = new StringBuilder();
        for (int i = 0; i < copies; i++)
            text.Append(Battle).Append(';').Append("battle_get|1500|战斗信息:击败了张三,获得经验120,金币35|37;")
                .Append("xinxi|恭喜!设置成功!;").Append(Login).Append(';');
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
