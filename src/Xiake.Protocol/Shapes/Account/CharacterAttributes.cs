namespace Xiake.Protocol.Shapes;

/// <summary>shuxing1|attributes: the character's attributes, character tab selected.</summary>
public static class CharacterAttributes
{
    public const string Key = "shuxing1";
    public const int Attributes = 1;
    public const int FieldCount = 2;

    /// <summary>The ten values in <see cref="AttributeList"/> order.</summary>
    public static string Format(IEnumerable<int> attributes) => Fields.Join(Key, AttributeList.Format(attributes));

    public sealed record Message(AttributeList.Texts Attributes);

    public static Message Parse(string[] fields) => new(AttributeList.ReadTexts(fields[Attributes]));
}
