using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The character panel: attributes and currencies as the replies report them, and the name.
public sealed partial class ChatClient
{
    internal void RegisterCharacter()
    {
        On(AttributeView.Key, AttributeView.Parse, m => OnAttributes(m.Attributes));
        On(CharacterAttributes.Key, CharacterAttributes.Parse, OnCharacterAttributes);
        On(StoredAttributes.Key, StoredAttributes.Parse, OnStoredAttributes);
        On(GoldUpdate.Key, GoldUpdate.Parse, m => ShowGold(m.Gold));
        On(RageCoinsUpdate.Key, RageCoinsUpdate.Parse, m => ShowRageCoins(m.RageCoins));
        On(NameChanged.Key, NameChanged.Parse, m =>
        {
            gloab.username = m.Name;
            // The tab keeps the old name until the next attribute reply.
            view.Character.Title.Content = m.Name;
        });
    }

    /// <summary>A gold balance from the server: stored, and shown on the character panel.</summary>
    public void ShowGold(int gold)
    {
        gloab.jinbi = gold;
        view.Character.Gold.Content = gold.ToString();
    }

    /// <summary>A balance of the second currency from the server: stored, and shown on the character panel.</summary>
    public void ShowRageCoins(int coins)
    {
        gloab.vevivibi = coins;
        view.Character.Rage.Content = coins.ToString();
    }

    // Reply to the character and clone tabs.
    private void OnAttributes(AttributeList.Texts attributes)
    {
        var panel = view.Character;
        bool clone = int_shuxing == 1;
        heibai(panel.CharacterTab, clone ? 1 : 0);
        heibai(panel.CloneTab, clone ? 0 : 1);
        panel.Title.Content = clone ? "分身" : gloab.username;
        panel.CharacterTab.Label!.Content = gloab.username;
        ShowAttributes(attributes);
    }

    private void OnCharacterAttributes(CharacterAttributes.Message m)
    {
        int_shuxing = 0;
        OnAttributes(m.Attributes);
    }

    private void OnStoredAttributes(StoredAttributes.Message m)
    {
        var s = gloab.shuxingTxt;
        (s.sudu, s.hp, s.atk, s.def) = (m.Speed, m.Hp, m.Atk, m.Def);
        updata_shuxing();
    }

    private void StoreAttributes(AttributeList.Kept a)
    {
        var s = gloab.shuxingTxt;
        (s.sudu, s.hp, s.atk, s.def, s.mat, s.cri, s.crish) = (a.Speed, a.Hp, a.Atk, a.Def, a.Mat, a.Cri, a.Crish);
    }

    /// <summary>The ten attributes as received: seven values, then the three labelled lines.</summary>
    private void ShowAttributes(AttributeList.Texts a)
    {
        var panel = view.Character;
        panel.Sudu.Content = a.Speed;
        panel.Hp.Content = a.Hp;
        panel.Atk.Content = a.Atk;
        panel.Def.Content = a.Def;
        panel.Mat.Content = a.Mat;
        panel.Cri.Content = a.Cri;
        panel.Crish.Content = a.Crish;
        panel.Strength.Content = "力量:" + a.Strength;
        panel.Agility.Content = "身法:" + a.Agility;
        panel.Wisdom.Content = "智慧:" + a.Wisdom;
    }

    /// <summary>The seven stored attributes onto the character panel.</summary>
    public void updata_shuxing()
    {
        var s = gloab.shuxingTxt;
        var panel = view.Character;
        panel.Sudu.Content = s.sudu.ToString();
        panel.Hp.Content = s.hp.ToString();
        panel.Atk.Content = s.atk.ToString();
        panel.Def.Content = s.def.ToString();
        panel.Mat.Content = s.mat.ToString();
        panel.Cri.Content = s.cri.ToString();
        panel.Crish.Content = s.crish.ToString();
    }
}
