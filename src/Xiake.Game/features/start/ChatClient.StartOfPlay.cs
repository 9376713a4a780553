using Xiake.Protocol;

namespace Xiake.Game.Shell;

// The start of play: the login reply, then the summary of what happened while away.
public sealed partial class ChatClient
{
    internal void RegisterStartOfPlay()
    {
        On("login", OnLogin);
        On("lixian", OnOfflineSummary);
    }

    internal void BindOffline() => Bind(view.Offline.Panel, () => view.Offline.Panel.SetShown(false));

    private void OnLogin(string[] f)
    {
        gloab.password = f[1];
        gloab.username = f[2];
        gloab.level = Wire.ParseInt(f[3]);
        gloab.id = f[4];
        var panel = view.Character;
        panel.Title.Content = gloab.username;
        // The panel would otherwise show its initial level until the first level change.
        panel.Level.Content = f[3];
        qianghua_sz = f[5].Split('[');

        var a = f[6].Split('[');
        StoreAttributes(a, all: true);
        ShowAttributes(a);

        gloab.jinbi = Wire.ParseInt(f[7]);
        panel.Gold.Content = f[7];
        gloab.vevivibi = Wire.ParseInt(f[8]);
        panel.Rage.Content = f[8];
        gloab.battle_style = Wire.ParseInt(f[9]);

        var recycle = f[10].Split('[');
        gloab.baise_hs = recycle[0] != "0";
        gloab.lvse_hs = recycle[1] != "0";
        gloab.lanse_hs = recycle[2] != "0";
        // Set while login is still false, so the switches' actions send nothing.
        ShowAutoRecycle();

        gloab.jjc = Wire.ParseInt(f[11]);
        lianjie = true;
        login = true;
        heibai(panel.CharacterTab, 0);
        heibai(panel.CloneTab, 1);
        panel.CharacterTab.Label!.Content = gloab.username;
        Send("lixian", "", "");
    }

    private void OnOfflineSummary(string[] f)
    {
        if (f[1] != "0")
        {
            view.Offline.Message.Content = "此次离线总共战斗" + f[1] + "次,成功" + f[2] + "次,失败" + f[3] + "次.\n"
                + "此次离线总共获得经验:" + f[4] + ",金币:" + f[5];
            view.Offline.Panel.SetShown(true);
        }
        Send("login_get", "", "");
    }
}
