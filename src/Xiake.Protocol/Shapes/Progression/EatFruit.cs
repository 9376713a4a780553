namespace Xiake.Protocol.Shapes;

/// <summary>add_guoshi|who|fruit||tail: 0 the character or 1 the clone eats fruit kind 0 to 2.</summary>
public static class EatFruit
{
    public const string Key = "add_guoshi";
    public const int Who = 1, Fruit = 2;
    public const int FieldCount = 4;

    public static string[] Args(int who, int fruit) => [Fields.Dec(who), Fields.Dec(fruit), ""];
}
