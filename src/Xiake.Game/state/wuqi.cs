namespace Xiake.Game.State;

// One owned piece of equipment.
public sealed class wuqi
{
    public int id;
    public int hp;
    public int atk;
    public int def;
    public int sudu;
    // A price of 1 or more means the piece is listed on the market.
    public int jiage;
    public int pinzhi;
    public int wid;
    public int pingfen;
    // Non-zero while equipped.
    public int shiyong;
    public int suo;
    public int mat;
    public int gmaiT;
    public int zhuansheng;
}

// One equipment listing on the market.
public sealed class shangjia_wuqi
{
    public int id;
    public int wid;
    public int pinzhi;
    public int gmaiT;
    public int zhuansheng;
}
