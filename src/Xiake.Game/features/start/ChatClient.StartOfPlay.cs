using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The start of play: the login reply, then the summary of what happened while away.
public sealed partial class ChatClient
{
    internal void RegisterStartOfPlay()
    {
        On(LoginReply.Key, OnLogin);
        On(OfflineSummary.Key, OnOfflineSummary);
    }

    internal void BindOffline() => Bind(view.Offline.Panel, () => view.Offline.Panel.SetShown(false));

    private void OnLogin(string[] f)
    {
        gloab.password = f[LoginReply.LoginKey];
        gloab.username = f[LoginReply.Name];
        gloab.level = Wire.ParseInt(f[LoginReply.Level]);
        gloab.id = f[LoginReply.PlayerId];
        var panel = view.Character;
        panel.Title.Content = gloab.username;
        // The panel would otherwise show its initial level until the first level change.
        panel.Level.Content = f[LoginReply.Level];
        qianghua_sz = f[LoginReply.Enhancements].Split(Wire.SubFieldSeparator);

        var a = f[LoginReply.Attributes].Split(Wire.SubFieldSeparator);
        StoreAttributes(a, all: true);
        ShowAttributes(a);

        gloab.jinbi = Wire.ParseInt(f[LoginReply.Gold]);
        panel.Gold.Content = f[LoginReply.Gold];
        gloab.vevivibi = Wire.ParseInt(f[LoginReply.RageCoins]);
        panel.Rage.Content = f[LoginReply.RageCoins];
        gloab.battle_style = Wire.ParseInt(f[LoginReply.BattleStyle]);

        var recycle = f[LoginReply.Recycle].Split(Wire.SubFieldSeparator);
        gloab.baise_hs = recycle[0] != "0";
        gloab.lvse_hs = recycle[1] != "0";
        gloab.lanse_hs = recycle[2] != "0";
        // Set while login is still false, so the switches' actions send nothing.
        ShowAutoRecycle();

        gloab.jjc = Wire.ParseInt(f[LoginReply.Arena]);
        lianjie = true;
        login = true;
        heibai(panel.CharacterTab, 0);
        heibai(panel.CloneTab, 1);
        panel.CharacterTab.Label!.Content = gloab.username;
        Send(OfflineSummaryRequest.Key, OfflineSummaryRequest.Args());
        SendHeldCommands();
    }

    private void OnOfflineSummary(string[] f)
    {
        if (f[OfflineSummary.Battles] != "0")
        {
            view.Offline.Message.Content = "此次离线总共战斗" + f[OfflineSummary.Battles] + "次,成功" + f[OfflineSummary.Won] + "次,失败" + f[OfflineSummary.Lost] + "次.\n"
                + "此次离线总共获得经验:" + f[OfflineSummary.Experience] + ",金币:" + f[OfflineSummary.Gold];
            view.Offline.Panel.SetShown(true);
        }
        Send(InitialDataRequest.Key, InitialDataRequest.Args());
    }
}
