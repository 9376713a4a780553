using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The start of play: the login reply, then the summary of what happened while away.
public sealed partial class ChatClient
{
    internal void RegisterStartOfPlay()
    {
        On(LoginReply.Key, LoginReply.Parse, OnLogin);
        On(OfflineSummary.Key, OfflineSummary.Parse, OnOfflineSummary);
    }

    internal void BindOffline() => Bind(view.Offline.Panel, () => view.Offline.Panel.SetShown(false));

    // Applied in the order of its fields; a bad field stops the rest.
    private void OnLogin(LoginReply.Message reply)
    {
        gloab.password = reply.LoginKey;
        gloab.username = reply.Name;
        gloab.level = reply.Level;
        gloab.id = reply.PlayerId;
        var panel = view.Character;
        panel.Title.Content = gloab.username;
        // The panel would otherwise show its initial level until the first level change.
        panel.Level.Content = gloab.level.ToString();
        qianghua_sz = reply.Enhancements;

        StoreAttributes(reply.Attributes);
        ShowAttributes(reply.AttributeTexts);

        ShowGold(reply.Gold);
        ShowRageCoins(reply.RageCoins);
        gloab.battle_style = reply.BattleStyle;

        var recycle = reply.Recycle;
        gloab.baise_hs = recycle[0];
        gloab.lvse_hs = recycle[1];
        gloab.lanse_hs = recycle[2];
        // Set while login is still false, so the switches' actions send nothing.
        ShowAutoRecycle();

        gloab.jjc = reply.Arena;
        lianjie = true;
        login = true;
        heibai(panel.CharacterTab, 0);
        heibai(panel.CloneTab, 1);
        panel.CharacterTab.Label!.Content = gloab.username;
        Send(OfflineSummaryRequest.Key, OfflineSummaryRequest.Args());
        SendHeldCommands();
    }

    private void OnOfflineSummary(OfflineSummary.Message summary)
    {
        if (summary.AnyBattles)
        {
            view.Offline.Message.Content = "此次离线总共战斗" + summary.Battles + "次,成功" + summary.Won + "次,失败" + summary.Lost + "次.\n"
                + "此次离线总共获得经验:" + summary.Experience + ",金币:" + summary.Gold;
            view.Offline.Panel.SetShown(true);
        }
        Send(InitialDataRequest.Key, InitialDataRequest.Args());
    }
}
