/*
 * Connects the scene's buttons to ChatClient's actions once the view exists. chushihua_start binds
 * the simple panels itself and calls one Bind method per feature for the rest, and each goes
 * through Bind. Taps then change the view directly, send a command to the server, or do both.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// Which control runs which action. Every button action plays the click sound first.
public sealed partial class ChatClient
{
    public const string UnsafeTextRefused = "不能包含|或;";

    private void chushihua_start()
    {
        var v = view;
        Bind(v.Notice.endbutton, OnendButtonClick);
        Bind(v.Offline.Panel, () => v.Offline.Panel.SetShown(false));
        Bind(v.Quest.QuestButton, () => v.Quest.Panel.SetShown(true));
        Bind(v.Quest.Panel, () => v.Quest.Panel.SetShown(false));
        // The panel closes at once, without waiting for the server's answer to the claim.
        Bind(v.Quest.ClaimButton, () =>
        {
            v.Quest.Panel.SetShown(false);
            Send("renwu_lingqu", "", "");
        });
        Bind(v.Character.CharacterTab, () =>
        {
            int_shuxing = 0;
            shuxing(0);
        });
        Bind(v.Character.CloneTab, () =>
        {
            int_shuxing = 1;
            shuxing(1);
        });
        Bind(v.System.Settings.RenameButton, chang_name);
        BindTutorial();
        BindMenus();
        BindBackpack();
        BindRecycleSwitches();
        BindIdleCombat();
        BindChat();
        BindProgression();
        ApplyStoredVolumes();
        platform.Log.Info("初始化完毕");
    }

    /// <summary>
    /// Each call adds another handler to Clicked, so binding the same button twice would play the
    /// sound and run the action twice.
    /// </summary>
    private void Bind(Button button, Action action) => button.Clicked += () =>
    {
        music.Play();
        action();
    };

    // Each page's control hides it and shows the next; the last one only hides.
    private void BindTutorial()
    {
        var pages = view.Tutorial.Pages;
        for (int i = 0; i < pages.Count; i++)
        {
            // A copy per pass is needed: the handlers would otherwise share i, which equals
            // pages.Count once the loop ends.
            int page = i;
            Bind(view.Tutorial.Next[i], () =>
            {
                pages[page].SetShown(false);
                if (page + 1 < pages.Count) pages[page + 1].SetShown(true);
            });
        }
    }

    public void chang_name()
    {
        string name = view.System.Settings.NameInput.Text;
        // Typed text must not add fields to the command.
        if (!Protocol.Command.IsSafeText(name))
        {
            // A refused name stays unsent, and the player is told why.
            text_dis_f(UnsafeTextRefused);
            return;
        }
        Send("chang_name", name);
    }
}
