using System.Globalization;
using System.Runtime.CompilerServices;

namespace Xiake.Protocol.Shapes;

/// <summary>battle|[line[line...|enemy|enemy level: one idle battle to replay, one "["-led line per action.</summary>
public static class BattleLog
{
    public const string Key = "battle";
    public const int Lines = 1, Enemy = 2, EnemyLevel = 3;
    public const int FieldCount = 4;

    /// <summary>The lines field starts with "[", so its first sub-field is empty and is not a line.</summary>
    public static string Format(IEnumerable<string> lines, int enemy, int enemyLevel)
    {
        // Built in one pooled buffer: the server sends one of these per battle.
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture);
        text.AppendLiteral(Key);
        text.AppendFormatted(Wire.FieldSeparator);
        text.AppendFormatted(Wire.SubFieldSeparator);
        bool first = true;
        foreach (string line in lines)
        {
            if (!first) text.AppendFormatted(Wire.SubFieldSeparator);
            text.AppendLiteral(line);
            first = false;
        }
        text.AppendFormatted(Wire.FieldSeparator);
        text.AppendFormatted(enemy);
        text.AppendFormatted(Wire.FieldSeparator);
        text.AppendFormatted(enemyLevel);
        return text.ToStringAndClear();
    }

    /// <summary>Read field by field as the client applies it: enemy, level, lines; a bad field stops the rest.</summary>
    public readonly struct Message(string[] fields)
    {
        public int Enemy => Wire.ParseInt(fields[BattleLog.Enemy]);

        public int EnemyLevel => Wire.ParseInt(fields[BattleLog.EnemyLevel]);

        /// <summary>The lines after the first "[", without the text before it.</summary>
        public ArraySegment<string> Lines
        {
            get
            {
                var pieces = fields[BattleLog.Lines].Split(Wire.SubFieldSeparator);
                return new(pieces, 1, pieces.Length - 1);
            }
        }
    }

    public static Message Parse(string[] fields) => new(fields);
}
