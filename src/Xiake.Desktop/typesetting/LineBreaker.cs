/*
 * Wrap joins the runs into one string with a parallel list of colours, splits it at newlines and
 * gives each paragraph to WrapParagraph. That method measures up to each allowed break and cuts at
 * the last one that fitted, or inside the piece through ForcedCut when none did. Lay then turns
 * each cut range back into coloured segments. Breaks are thus found on the whole text, and a
 * colour change neither creates nor prevents one.
 */
using System.Text;

namespace Xiake.Desktop.Typesetting;

/// <summary>
/// X is the distance from the start of the line, in the units of the measure function.
/// </summary>
public readonly record struct LaidSegment(string Text, uint? Color, float X);

public readonly record struct LaidLine(IReadOnlyList<LaidSegment> Segments, float Width);

// Wraps coloured runs into lines no wider than a width. Latin text breaks after spaces; Chinese
// and Japanese text may break between any two characters, except before closing punctuation or
// after opening punctuation, so "，" never starts a line.
public static class LineBreaker
{
    private const string NoBreakBefore = "，。、：；！？）》」』】〕〉”’%,.:;!?)]}…·～";
    private const string NoBreakAfter = "（《「『【〔〈“‘([{";

    /// <summary>The width of a stretch of text; measured in place, so no piece is copied out to be measured.</summary>
    public delegate float Measure(ReadOnlySpan<char> text);

    public static List<LaidLine> Wrap(IReadOnlyList<StyledRun> runs, float maxWidth, Measure measure)
    {
        var chars = new StringBuilder();
        var colours = new List<uint?>();
        foreach (var run in runs)
        {
            chars.Append(run.Text);
            // One entry per UTF-16 unit keeps the indexes of colours and all equal; Lay depends on
            // that.
            for (int k = 0; k < run.Text.Length; k++) colours.Add(run.Color);
        }
        string all = chars.ToString();
        var lines = new List<LaidLine>();
        int lineStart = 0;
        while (true)
        {
            int newline = all.IndexOf('\n', lineStart);
            int paragraphEnd = newline < 0 ? all.Length : newline;
            WrapParagraph(all, colours, lineStart, paragraphEnd, maxWidth, measure, lines);
            if (newline < 0) break;
            lineStart = newline + 1;
        }
        return lines;
    }

    private static void WrapParagraph(string all, List<uint?> colours, int start, int end, float maxWidth,
        Measure measure, List<LaidLine> lines)
    {
        // An empty paragraph still takes a line, so "a\n\nb" gives three lines and empty input
        // gives one.
        if (start == end)
        {
            lines.Add(new LaidLine([], 0));
            return;
        }
        int lineStart = start;
        int lastFit = -1;
        int i = start + 1;
        while (i <= end)
        {
            bool boundary = i == end || CanBreakBetween(all[i - 1], all[i]);
            if (!boundary) { i++; continue; }
            // Trailing spaces are not measured, so a space after a word cannot push that word to
            // the next line.
            float width = measure(all.AsSpan(lineStart, i - lineStart).TrimEnd());
            // A width of zero or less means no limit, and only newlines then break the text.
            if (maxWidth <= 0 || width <= maxWidth)
            {
                lastFit = i;
                i++;
                continue;
            }
            // With one unit per character and a width of 5, "one two" fits up to 4 and fails at 7,
            // so it is cut at 4, while "abcdefg" has no earlier break and is forced apart after
            // "abcde".
            int cut = lastFit > lineStart ? lastFit : ForcedCut(all, lineStart, i, maxWidth, measure);
            lines.Add(Lay(all, colours, lineStart, cut, measure));
            lineStart = SkipSpaces(all, cut, end);
            lastFit = -1;
            i = lineStart + 1;
        }
        if (lineStart < end) lines.Add(Lay(all, colours, lineStart, end, measure));
    }

    // A run with no break opportunity wider than the line: cut it where it stops fitting.
    private static int ForcedCut(string all, int start, int limit, float maxWidth, Measure measure)
    {
        // At least one character is taken even if it is too wide, otherwise the loop in
        // WrapParagraph would never advance.
        int cut = start + 1;
        while (cut < limit && measure(all.AsSpan(start, cut + 1 - start)) <= maxWidth) cut++;
        // Takes the low half along, so a surrogate pair is not split between lines.
        if (char.IsHighSurrogate(all[cut - 1]) && cut < limit) cut++;
        return cut;
    }

    private static int SkipSpaces(string all, int i, int end)
    {
        while (i < end && all[i] == ' ') i++;
        return i;
    }

    private static bool CanBreakBetween(char before, char after)
    {
        // The punctuation rules come first because they override the break that Chinese characters
        // would otherwise allow.
        if (NoBreakBefore.Contains(after) || NoBreakAfter.Contains(before)) return false;
        if (char.IsLowSurrogate(after)) return false;
        if (before == ' ' && after != ' ') return true;
        return IsCjk(before) || IsCjk(after);
    }

    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFFEF';

    private static LaidLine Lay(string all, List<uint?> colours, int start, int end, Measure measure)
    {
        while (end > start && all[end - 1] == ' ') end--;
        var segments = new List<LaidSegment>();
        int segStart = start;
        for (int k = start + 1; k <= end; k++)
        {
            // A segment closes where the colour changes or at the end of the line, so neighbouring
            // runs of equal colour become one segment.
            if (k < end && colours[k] == colours[segStart]) continue;
            // Measuring from the line's start, not adding up segment widths, keeps kerning across
            // colour changes in the position.
            float x = segStart == start ? 0 : measure(all.AsSpan(start, segStart - start));
            segments.Add(new LaidSegment(all[segStart..k], colours[segStart], x));
            segStart = k;
        }
        return new LaidLine(segments, measure(all.AsSpan(start, end - start)));
    }
}
