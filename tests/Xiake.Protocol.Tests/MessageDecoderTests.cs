/*
 * Feeds bytes to MessageDecoder in chosen pieces and checks that messages come out whole, split at
 * ';' and without it. The decoder keeps unfinished bytes between Feed calls, so the result must
 * not depend on where a read ends, and each case needs a new decoder.
 */
using System.Text;
using Xiake.Protocol;

namespace Xiake.Protocol.Tests;

public class MessageDecoderTests
{
    private static List<string> Decode(MessageDecoder decoder, params byte[][] reads)
    {
        var got = new List<string>();
        foreach (var r in reads) decoder.Feed(r, got.Add);
        return got;
    }

    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Empty messages are skipped, so ";;;" yields nothing, and text without a terminator is held
    /// back rather than delivered.
    /// </summary>
    public static TheoryData<string[], string[]> Splits => new()
    {
        { ["a|1;b|2;"], ["a|1", "b|2"] },
        { ["a|1;b|", "2;c;"], ["a|1", "b|2", "c"] },
        { [";;;"], [] },
        { ["", "x;"], ["x"] },
        { ["lo", "gin|k", "ey;"], ["login|key"] },
        { ["no terminator"], [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Messages_arrive_whole_whatever_the_read_boundaries(string[] reads, string[] expected)
    {
        Assert.Equal(expected, Decode(new MessageDecoder(), reads.Select(B).ToArray()));
    }

    [Fact]
    public void A_character_cut_between_reads_decodes_once_joined()
    {
        var bytes = B("xinxi|张三;");
        // Tries each byte boundary. A Chinese character here takes three bytes in UTF-8, so some
        // cuts fall inside one, and decoding each read alone would garble it.
        for (int cut = 1; cut < bytes.Length; cut++)
            Assert.Equal(["xinxi|张三"], Decode(new MessageDecoder(), bytes[..cut], bytes[cut..]));
    }

    [Fact]
    public void An_oversized_message_is_dropped_with_one_log_line_and_the_next_one_arrives()
    {
        var logs = new List<string>();
        var decoder = new MessageDecoder(maxMessageBytes: 8, log: logs.Add);
        // With a limit of 8, the first 7 bytes fit and the second read goes over. The rest up to
        // ';' is dropped as well, so "def" does not pass for a message. The 10 digits of the last
        // read are the second oversized message, hence two log lines.
        var got = Decode(decoder, B("0123456"), B("789abc"), B("def;ok;"), B("0123456789;next;"));
        Assert.Equal(["ok", "next"], got);
        Assert.Equal(2, logs.Count);
        Assert.Equal(0, decoder.PendingBytes);
    }
}
