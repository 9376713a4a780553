using Xiake.Game.Features.Runes;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The rune tab of the character page: the tab sets tianfu_int and shows the page, which asks for
// the 25 counts; selecting a rune shows its bonus and recipe; synthesis and the draw go to the server.
public sealed partial class ChatClient
{
    public static readonly Color RecipeRed = new(1, 0, 0, 1);

    public List<Button> list_mingwen = [];

    /// <summary>The selected rune's index.</summary>
    public int mingwen_xz_int;

    /// <summary>0: the talent page of the character page; any other value: the rune page.</summary>
    public int tianfu_int;

    internal void RegisterRunes()
    {
        On(RuneCounts.Key, RuneCounts.Parse, OnRuneCounts);
        On(RunesDrawn.Key, RunesDrawn.Parse, OnRunesDrawn);
    }

    internal void BindRunes()
    {
        var page = view.Runes;
        list_mingwen.AddRange(page.Runes);
        for (int i = 0; i < list_mingwen.Count; i++)
        {
            int index = i;
            Bind(list_mingwen[i], () => mingwen_xz_fun(index));
        }
        Bind(page.OpenTab, () => ShowCharacterTab(1));
        Bind(page.RuneTab, () => ShowCharacterTab(1));
        Bind(page.TalentTab, () => ShowCharacterTab(0));
        Bind(page.Close, () => ShowCharacterTab(0));
        Bind(page.SynthesiseButton, () => Send(SynthesiseRune.Key, SynthesiseRune.Args(mingwen_xz_int)));
        Bind(page.DrawButton, shilianchou);
        // The corner ×, Escape and a main-menu switch keep the same rule as its own button.
        Bind(view.RuneDraw.Close, CloseRuneDraw);
        OnClose(view.RuneDraw.Panel, CloseRuneDraw);
    }

    internal void AddRuneReveal() =>
        _scene.AddComponent(new Features.Wheel.TrialDrawReveal(gloab, view.RuneDraw.Spinner, view.RuneDraw.Results));

    /// <summary>Every main-menu switch goes back to the talent page.</summary>
    internal void ResetCharacterTabs()
    {
        if (tianfu_int != 0) ShowCharacterTab(0);
    }

    private void ShowCharacterTab(int tab)
    {
        tianfu_int = tab;
        mingwen_tianfu_chushi();
    }

    public void mingwen_tianfu_chushi()
    {
        var page = view.Runes;
        bool runes = tianfu_int != 0;
        page.Frame.SetShown(runes);
        page.TalentMarker.Color = RunePage.Grey.WithAlpha(runes ? 0 : 1);
        page.RuneMarker.Color = RunePage.Grey.WithAlpha(runes ? 1 : 0);
        page.Panel.SetShown(runes);
        if (!runes) return;
        Send(RunesRequest.Key, RunesRequest.Args(chang_ditu_int));
        for (int i = 0; i < list_mingwen.Count; i++)
        {
            list_mingwen[i].NthImage(1)!.Color = Color.White;
            list_mingwen[i].NthImage(2)!.Sprite = RuneTables.Pictures[RuneTables.Element(i)];
            list_mingwen[i].NthText(0)!.Content = RuneTables.Stars[RuneTables.Tier(i)];
        }
        foreach (var text in page.Recipe) text.Content = "";
        page.Selected.Content = "";
    }
}
