using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The character panel: attributes and currencies as the replies report them, and the name.
public sealed partial class ChatClient
{
    internal void RegisterCharacter()
    {
        On(AttributeView.Key, OnAttributes);
        On(CharacterAttributes.Key, OnCharacterAttributes);
        On(StoredAttributes.Key, OnStoredAttributes);
        On(GoldUpdate.Key, f => ShowGold(f[GoldUpdate.Gold]));
        On(RageCoinsUpdate.Key, f =>
        {
            gloab.vevivibi = Wire.ParseInt(f[RageCoinsUpdate.RageCoins]);
            view.Character.Rage.Content = f[RageCoinsUpdate.RageCoins];
        });
        On(NameChanged.Key, f =>
        {
            gloab.username = f[NameChanged.Name];
            // The tab keeps the old name until the next attribute reply.
            view.Character.Title.Content = f[NameChanged.Name];
        });
    }

    /// <summary>A gold balance from the server: stored, and shown on the character panel as sent.</summary>
    public void ShowGold(string gold)
    {
        gloab.jinbi = Wire.ParseInt(gold);
        view.Character.Gold.Content = gold;
    }

    // Reply to the character and clone tabs.
    private void OnAttributes(string[] f)
    {
        var panel = view.Character;
        bool clone = int_shuxing == 1;
        heibai(panel.CharacterTab, clone ? 1 : 0);
        heibai(panel.CloneTab, clone ? 0 : 1);
        panel.Title.Content = clone ? "分身" : gloab.username;
        panel.CharacterTab.Label!.Content = gloab.username;
        ShowAttributes(f[AttributeView.Attributes].Split(Wire.SubFieldSeparator));
    }

    private void OnCharacterAttributes(string[] f)
    {
        int_shuxing = 0;
        OnAttributes(f);
    }

    private void OnStoredAttributes(string[] f)
    {
        StoreAttributes(f[StoredAttributes.Attributes].Split(Wire.SubFieldSeparator), all: false);
        updata_shuxing();
    }

    /// <summary>Stores sudu, hp, atk, def and, when <paramref name="all"/>, mat, cri, crish too.</summary>
    private void StoreAttributes(string[] a, bool all)
    {
        var s = gloab.shuxingTxt;
        s.sudu = Wire.ParseInt(a[AttributeList.Sudu]);
        s.hp = Wire.ParseInt(a[AttributeList.Hp]);
        s.atk = Wire.ParseInt(a[AttributeList.Atk]);
        s.def = Wire.ParseInt(a[AttributeList.Def]);
        if (!all) return;
        s.mat = Wire.ParseInt(a[AttributeList.Mat]);
        s.cri = Wire.ParseInt(a[AttributeList.Cri]);
        s.crish = Wire.ParseInt(a[AttributeList.Crish]);
    }

    /// <summary>The ten attribute sub-fields as received: seven values, then the three labelled lines.</summary>
    private void ShowAttributes(string[] a)
    {
        var panel = view.Character;
        panel.Sudu.Content = a[AttributeList.Sudu];
        panel.Hp.Content = a[AttributeList.Hp];
        panel.Atk.Content = a[AttributeList.Atk];
        panel.Def.Content = a[AttributeList.Def];
        panel.Mat.Content = a[AttributeList.Mat];
        panel.Cri.Content = a[AttributeList.Cri];
        panel.Crish.Content = a[AttributeList.Crish];
        panel.Strength.Content = "力量:" + a[AttributeList.Strength];
        panel.Agility.Content = "身法:" + a[AttributeList.Agility];
        panel.Wisdom.Content = "智慧:" + a[AttributeList.Wisdom];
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
