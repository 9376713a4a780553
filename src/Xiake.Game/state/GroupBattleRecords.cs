namespace Xiake.Game.State;

// One queued action of the real-time group battle.
public sealed class ss_bat_log
{
    public int subject;
    public int targer;
    public int sh;
    public float subject_bfb;
    public float target_bfb;
    public int cri;
    public int rehp;
    public int mat_sh;
}

// One fighter of the grid view: its cell, name, health and class (-1 a monster).
public sealed class ss_bat_juese
{
    public int weizhi;
    public string name = "";
    public float hp_bfb;
    public int zhiye;
}
