using Xiake.Protocol;

namespace Xiake.Game.Shell;

// The character panel: attributes and currencies as the replies report them, and the name.
public sealed partial class ChatClient
{
    internal void RegisterCharacter()
    {
        On("shuxing", OnAttributes);
        On("shuxing1", OnCharacterAttributes);
        On("get_shuxing", OnStoredAttributes);
        On("gengxin_jinbi", f =>
        {
            gloab.jinbi = Wire.ParseInt(f[1]);
            view.Character.Gold.Content = f[1];
        });
        On("gengxin_vevivibi", f =>
        {
            gloab.vevivibi = Wire.ParseInt(f[1]);
            view.Character.Rage.Content = f[1];
        });
        On("chang_name", f =>
        {
            gloab.username = f[1];
            // The tab keeps the old name until the next attribute reply.
            view.Character.Title.Content = f[1];
        });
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
        ShowAttributes(f[1].Split('['));
    }

    private void OnCharacterAttributes(string[] f)
    {
        int_shuxing = 0;
        OnAttributes(f);
    }

    private void OnStoredAttributes(string[] f)
    {
        StoreAttributes(f[1].Split('['), all: false);
        updata_shuxing();
    }

    /// <summary>Stores sudu, hp, atk, def and, when <paramref name="all"/>, mat, cri, crish too.</summary>
    private void StoreAttributes(string[] a, bool all)
    {
        var s = gloab.shuxingTxt;
        s.sudu = Wire.ParseInt(a[0]);
        s.hp = Wire.ParseInt(a[1]);
        s.atk = Wire.ParseInt(a[2]);
        s.def = Wire.ParseInt(a[3]);
        if (!all) return;
        s.mat = Wire.ParseInt(a[4]);
        s.cri = Wire.ParseInt(a[5]);
        s.crish = Wire.ParseInt(a[6]);
    }

    /// <summary>The ten attribute sub-fields as received: seven values, then the three labelled lines.</summary>
    private void ShowAttributes(string[] a)
    {
        var panel = view.Character;
        panel.Sudu.Content = a[0];
        panel.Hp.Content = a[1];
        panel.Atk.Content = a[2];
        panel.Def.Content = a[3];
        panel.Mat.Content = a[4];
        panel.Cri.Content = a[5];
        panel.Crish.Content = a[6];
        panel.Strength.Content = "力量:" + a[7];
        panel.Agility.Content = "身法:" + a[8];
        panel.Wisdom.Content = "智慧:" + a[9];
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
