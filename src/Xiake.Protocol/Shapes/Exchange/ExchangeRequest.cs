namespace Xiake.Protocol.Shapes;

/// <summary>duihuan_chushi||tail: the exchange panel was opened.</summary>
public static class ExchangeRequest
{
    public const string Key = "duihuan_chushi";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
