namespace Xiake.Content;

// A monster; its picture is "newp/" + pic.
public sealed class guaiwu
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string miaoshu { get; init; } = "";
    public int pic { get; init; }
}

// An equipment template; the attribute fields stay 0 in the catalog.
public sealed class wuqi_gouzao
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public int level { get; init; }
    public int hp { get; init; }
    public int atk { get; init; }
    public int def { get; init; }
    public int sudu { get; init; }
    public string miaoshu { get; init; } = "";
    public string pic { get; init; } = "";
}

// An item template; shangjia 0 means it cannot be listed on the market.
public sealed class wupin_gouzao
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string miaoshu { get; init; } = "";
    public string pic { get; init; } = "";
    public int jinbi { get; init; }
    public int shangjia { get; init; }
}

// A skill or pet skill; the player's level of it is the client's state, told by the server's skill messages.
public sealed class jineng
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public string miaoshu { get; init; } = "";
    public string pic { get; init; } = "";
}

// A lottery-wheel prize.
public sealed class zhuanpan
{
    public string name { get; init; } = "";
    public string pic { get; init; } = "";
}
