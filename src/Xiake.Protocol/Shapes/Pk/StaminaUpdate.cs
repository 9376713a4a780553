namespace Xiake.Protocol.Shapes;

/// <summary>tili|stamina: the arena stamina, at the start of play and whenever it changes.</summary>
public static class StaminaUpdate
{
    public const string Key = "tili";
    public const int Stamina = 1;
    public const int FieldCount = 2;

    public sealed record Message(int Stamina);

    public static string Format(int stamina) => Fields.Join(Key, Fields.Dec(stamina));

    public static Message Parse(string[] fields) => new(Wire.ParseInt(fields[Stamina]));
}
