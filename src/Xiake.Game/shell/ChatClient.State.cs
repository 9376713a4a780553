using Xiake.Game.State;

namespace Xiake.Game.Shell;

// The lists and selections the panels share; they live as long as the game scene.
public sealed partial class ChatClient
{
    public List<wuqi> list_wuqi_up = [];
    public List<wuqi> list_wuqi_down = [];
    public List<wuqi> list_wuqi_tunshi = [];
    public List<shangjia_wuqi> list_wuqi_shangjia = [];
    public List<wuqi> list_wuqi_shangjia_ls = [];
    public List<wupin> list_wupin = [];
    public List<wupin> list_wupin_shangjia = [];
    public List<youjian> list_youjian = [];
    public List<ph_jinbi> ph_jinbi = [];
    public List<ph_level> ph_level = [];
    public List<new_duiwu> new_duiwu = [];
    public List<wanjia> list_wanjia = [];
    public List<string> qiandao_int = [];
    public string[] qianghua_sz = [];
    public int wuqi_id;
    public int wupin_id;
    public int beibao_Scence;
    public int beibao_Xz_int;
    public int beibao_weizhi_Xz;
    public int int_shuxing;
    public int int_xiake;
    public int xinxi_int;
    public int qitawanjia_int;

    /// <summary>The login reply has been handled.</summary>
    public bool login;

    /// <summary>The next idle battle may be requested.</summary>
    public bool lianjie;
}
