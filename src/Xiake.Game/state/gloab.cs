namespace Xiake.Game.State;

// The logged-in player's state. One instance lives for the whole program run and is handed to
// every feature; a new login overwrites its fields rather than replacing it.
public sealed class gloab
{
    // Identity
    public string tapid = "";

    /// <summary>What the game scene's notice must tell at its start (the settings file's fate), once.</summary>
    public string? StartNotice;

    /// <summary>The start notice's problem leaves no identifier to log in with: the scene stays off line.</summary>
    public bool StartBlocked;

    /// <summary>The settings file's fate has been told in this run (a notice that does not block is told once).</summary>
    public bool SettingsTold;
    public string password = "";
    public string id = "";
    public string username = "";
    public int level;
    public int zhiye;
    public int zhuanzhi;

    // Currencies and counters
    public int jinbi;
    public int vevivibi;
    public int jjc;
    public int tili;
    public int maxJ;
    public int huiyuan;

    // Settings mirrored from the server
    public int battle_style;
    public bool baise_hs;
    public bool lvse_hs;
    public bool lanse_hs;
    public shuxing shuxingTxt = new();

    // Idle and PK battle
    public List<string> battle_log = [];
    public int enemy_id;
    public int enemy_level;
    public int juese_id = 2;
    public int juese_id2;
    public List<string> battle_pk_log = [];
    public string pk_style = "";
    public string pk_str = "";
    public int enemy_pk_level;
    public int enemy_pk_zhiye;
    public string enemy_pk_username = "";
    public int pk_jg;
    public int jiemian_js = -1;

    // Real-time group battle and demon realm
    public List<ss_bat_log> battle_ss_log = [];

    public List<ss_bat_juese> ss_bat_juese = [];
    public int ss_bat_star;
    public int mojieCs;
    public int mojielq;
    /// <summary>The demon realm's clearance reward was claimed.</summary>
    public bool mojie_tongguan;
    public int bossLevel;
    public int bossT;

    // Timers, counters and modes of other features
    public int jiaoyi_int;
    public int goumai_int;
    public int ss_djs;
    public int djs;
    public int djs_ks;
    public int pm_Tcha;
    public int duanzao_int;
    public int zz_djs = -1;
    public bool ditu_qiehuan;
    public int lmCs;
    public int chongwu_pj;
    public int shilian_ks;
    public List<int> shilian_wuxing = [];
    public List<int> shilian_xingxing = [];
    public int zhuanpan_int = -1;
    public int zhuanpanSz;
}
