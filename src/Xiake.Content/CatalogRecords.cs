namespace Xiake.Content;

// A monster; its picture is "newp/" + pic.
public sealed class guaiwu
{
    public int id;
    public string name = "";
    public string miaoshu = "";
    public int pic;
}

// An equipment template; the attribute fields stay 0 in the catalog.
public sealed class wuqi_gouzao
{
    public int id;
    public string name = "";
    public int level;
    public int hp;
    public int atk;
    public int def;
    public int sudu;
    public string miaoshu = "";
    public string pic = "";
}

// An item template; shangjia 0 means it cannot be listed on the market.
public sealed class wupin_gouzao
{
    public int id;
    public string name = "";
    public string miaoshu = "";
    public string pic = "";
    public int jinbi;
    public int shangjia;
}

// A skill or pet skill; level starts at 0 and is raised by the server's skill messages.
public sealed class jineng
{
    public int id;
    public string name = "";
    public string miaoshu = "";
    public string pic = "";
    public int level;
}

// A lottery-wheel prize.
public sealed class zhuanpan
{
    public string name = "";
    public string pic = "";
}
