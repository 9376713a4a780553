using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The tutorial: the server's "jiaocheng" opens its first page; each page leads to the next.
public sealed partial class ChatClient
{
    internal void RegisterTutorial() => On(TutorialStart.Key, () => view.Tutorial.Pages[0].SetShown(true));

    // Each page's control hides it and shows the next; the last one only hides.
    internal void BindTutorial()
    {
        var pages = view.Tutorial.Pages;
        for (int i = 0; i < pages.Count; i++)
        {
            int page = i;
            Bind(view.Tutorial.Next[i], () =>
            {
                pages[page].SetShown(false);
                if (page + 1 < pages.Count) pages[page + 1].SetShown(true);
            });
        }
    }
}
