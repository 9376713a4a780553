namespace Xiake.Game.State;

// The seven battle attributes of a character.
public sealed class shuxing
{
    public int hp;
    public int atk;
    public int def;
    public int sudu;
    public int mat;
    public int cri;
    public int crish;
}
