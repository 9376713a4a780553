namespace Xiake.Game.State;

// One owned stack of items.
public sealed class wupin
{
    public int id;
    public int wid;
    public int count;
    public int jiage;
}
