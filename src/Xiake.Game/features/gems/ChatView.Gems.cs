/*
 * Creates the gem page, the synthesis panel and the super synthesis dialog, and adds the opening
 * button to the character panel, which must therefore exist before BuildGems runs.
 */
using Xiake.Game.Features.Gems;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public GemPage Gems { get; private set; } = null!;
    public SynthesisPanel GemSynthesis { get; private set; } = null!;
    public Dialog SuperSynthesis { get; private set; } = null!;

    /// <summary>The character panel's button that opens the gem page.</summary>
    public Button GemsOpen { get; private set; } = null!;

    internal void BuildGems()
    {
        Gems = new GemPage(Layers.Overlays);
        GemSynthesis = new SynthesisPanel(Layers.Dialogs);
        SuperSynthesis = new Dialog(Layers.Dialogs, "super_synthesis", 700, 600, "confirm", "确定");
        SuperSynthesis.Title.Content = "超级合成";
        // Tells the player what chaojihecheng does, which takes the unlocked pieces from both the
        // backpack and the worn list; keep the two in agreement.
        SuperSynthesis.Body.Content = "所有未锁定的装备(包括身上穿戴的)都会投入合成,成功得到一件更高品质的装备,失败则全部消失.";
        GemsOpen = Ui.Button(Character.Panel, "gems", "宝石", 860, 10, 160, 70, 34);
    }
}
