namespace Xiake.Protocol.Shapes;

/// <summary>chaojihecheng|id]id]...]|tail: the pieces named go into one super synthesis.</summary>
public static class SuperSynthesis
{
    public const string Key = "chaojihecheng";
    public const int Pieces = 1;
    public const int FieldCount = 2;
    public const char Separator = ']';

    public static string[] Args(IEnumerable<int> pieces) => [string.Concat(pieces.Select(id => Fields.Dec(id) + Separator))];
}
