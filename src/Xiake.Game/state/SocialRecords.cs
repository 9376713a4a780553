namespace Xiake.Game.State;

// One mail.
public sealed class youjian
{
    public int id;
    public string shuoming = "";
}

// One row of the gold or points ranking.
public sealed class ph_jinbi
{
    public string username = "";
    public int id;
    public int jinbi;
}

// One row of the level ranking.
public sealed class ph_level
{
    public string username = "";
    public int id;
    public int level;
}

// One nearby team.
public sealed class new_duiwu
{
    public string dzname = "";
    public int id;
}

// One other player in the player list; ddCs is the death count, shown out of 3.
public sealed class wanjia
{
    public int id;
    public string username = "";
    public int ddCs;
}
