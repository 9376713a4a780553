namespace Xiake.Protocol.Shapes;

/// <summary>shuxing|attributes: the tab asked for with <see cref="AttributesRequest"/>.</summary>
public static class AttributeView
{
    public const string Key = "shuxing";
    public const int Attributes = 1;
    public const int FieldCount = 2;

    /// <summary>The ten values in <see cref="AttributeList"/> order.</summary>
    public static string Format(IEnumerable<int> attributes) => Fields.Join(Key, AttributeList.Format(attributes));

    public sealed record Message(AttributeList.Texts Attributes);

    public static Message Parse(string[] fields) => new(AttributeList.ReadTexts(fields[Attributes]));
}
