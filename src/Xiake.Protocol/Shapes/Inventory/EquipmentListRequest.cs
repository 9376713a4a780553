namespace Xiake.Protocol.Shapes;

/// <summary>getwuqi|||tail: asks for the equipment list.</summary>
public static class EquipmentListRequest
{
    public const string Key = "getwuqi";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
