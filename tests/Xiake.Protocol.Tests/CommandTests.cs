/*
 * Checks how Command writes a client command as fields joined by '|', masks it, and refuses text
 * that would break the format. Build receives the tail values first but writes them after the
 * arguments. '|' separates fields and ';' ends a message, so either one inside an argument would
 * change how the line is split.
 */
using Xiake.Protocol;

namespace Xiake.Protocol.Tests;

public class CommandTests
{
    public static TheoryData<string, string[], string> Forms => new()
    {
        { "battle", [], "battle|K|7" },
        { "shezhi_get", [""], "shezhi_get||K|7" },
        { "lixian", ["", ""], "lixian|||K|7" },
        { "paihang_get", ["0"], "paihang_get|0|K|7" },
        { "shuxing", ["1", ""], "shuxing|1||K|7" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Build_puts_the_arguments_then_the_tail(string key, string[] args, string expected)
    {
        // Empty arguments keep their place: two of them give lixian|||K|7, so the number of fields
        // does not depend on their content.
        Assert.Equal(expected, Command.Build("K", "7", key, args));
    }

    [Theory]
    [InlineData("battle|SECRET|7", "battle|***|7")]
    [InlineData("lixian|||SECRET|7", "lixian|||***|7")]
    [InlineData("login|12345678|1.2", "login|***|1.2")]
    [InlineData("login2|12345678|1.2", "login2|***|1.2")]
    public void Mask_hides_login_key_and_identifier(string command, string masked)
    {
        // In each case the next-to-last field is the one replaced, with the field count unchanged
        // even when empty arguments come before it.
        Assert.Equal(masked, Command.Mask(command));
    }

    [Theory]
    [InlineData("a|b")]
    [InlineData("a;b")]
    public void A_field_that_would_add_fields_is_refused(string name)
    {
        Assert.False(Command.IsSafeText(name));
        // The builders refuse the same text themselves, so a caller that skips IsSafeText gets an
        // exception instead of a malformed command.
        Assert.Throws<ArgumentException>(() => Command.Build("K", "7", "chang_name", name));
        Assert.Throws<ArgumentException>(() => Command.BuildLogin(false, name));
    }

    [Theory]
    [InlineData("长安", true)]
    [InlineData("a|b", false)]
    [InlineData("a;b", false)]
    [InlineData("a\nb", false)]
    [InlineData("a\u0007b", false)]
    public void Typed_text_holds_no_separator_terminator_or_control_character(string text, bool safe) =>
        Assert.Equal(safe, Command.IsSafeTypedText(text));
}
