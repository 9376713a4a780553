namespace Xiake.Game.Features.Combat;

/// <summary>
/// The "]"-separated fields of a battle-log line, read in place: a replay takes a line a second,
/// and splitting it made an array and a string for every field.
/// </summary>
public sealed class LogLine
{
    public const char Separator = ']';

    // Where each field starts, and one past the end of the line.
    private readonly List<int> _starts = [];
    private string _line = "";

    public int Count => _starts.Count - 1;

    /// <summary>Field <paramref name="i"/>; one the line does not have throws, as an array would.</summary>
    public ReadOnlySpan<char> this[int i] => (uint)i < (uint)Count
        ? _line.AsSpan(_starts[i], _starts[i + 1] - _starts[i] - 1)
        : throw new IndexOutOfRangeException($"field {i} of a line with {Count}");

    public void Read(string line)
    {
        _line = line;
        _starts.Clear();
        _starts.Add(0);
        for (int i = 0; i < line.Length; i++)
            if (line[i] == Separator) _starts.Add(i + 1);
        _starts.Add(line.Length + 1);
    }
}
