namespace Xiake.Protocol.Shapes;

/// <summary>touxi|target player id|tail: a sneak attack on another player; the reply is a "touxi" battle.</summary>
public static class SneakAttack
{
    public const string Key = "touxi";
    public const int Target = 1;
    public const int FieldCount = 2;

    public static string[] Args(long targetId) => [Fields.Dec(targetId)];
}
