namespace Xiake.Desktop.Typesetting;

// One stretch of text in one colour; Color is null where the element's own colour applies.
public readonly record struct StyledRun(string Text, uint? Color);

// Reads the only mark-up the game's texts carry: "<color=...>" ... "</color>", with "#RGB",
// "#RRGGBB", "#RRGGBBAA" or a colour name. Anything else, including a tag that does not parse,
// stays literal text, so a player's name can never become a command.
public static class ColorMarkup
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    public static List<StyledRun> Parse(string content)
    {
        var runs = new List<StyledRun>();
        var colours = new Stack<uint>();
        var pending = new System.Text.StringBuilder();
        int i = 0;
        while (i < content.Length)
        {
            if (content[i] == '<')
            {
                if (TryReadOpen(content, i, out uint colour, out int end))
                {
                    Flush();
                    colours.Push(colour);
                    i = end;
                    continue;
                }
                if (colours.Count > 0 && string.CompareOrdinal(content, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    Flush();
                    colours.Pop();
                    i += CloseTag.Length;
                    continue;
                }
            }
            pending.Append(content[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new StyledRun(pending.ToString(), colours.Count > 0 ? colours.Peek() : null));
            pending.Clear();
        }
    }

    private static bool TryReadOpen(string s, int start, out uint colour, out int end)
    {
        colour = 0;
        end = 0;
        if (string.CompareOrdinal(s, start, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        int valueStart = start + OpenPrefix.Length;
        int close = s.IndexOf('>', valueStart);
        if (close < 0 || close - valueStart > 24) return false;
        var value = s.AsSpan(valueStart, close - valueStart).Trim().Trim('"');
        if (!ColorNames.TryParse(value, out colour)) return false;
        end = close + 1;
        return true;
    }
}
