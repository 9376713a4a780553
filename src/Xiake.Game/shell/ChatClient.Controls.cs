using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// How features wire their controls: every button action plays the click sound first.
public sealed partial class ChatClient
{
    private void Bind(Button button, Action action) => button.Clicked += () =>
    {
        music.Play();
        action();
    };

    /// <summary>
    /// Copies a template <paramref name="count"/> times under a parent, numbering from <paramref name="first"/>;
    /// each copy's tap passes its own index.
    /// </summary>
    private void Generate(List<Button> list, int count, Button template, Node parent, Action<int> tap, Action<Button, int> setUp, int first = 0)
    {
        for (int i = first; i < first + count; i++)
        {
            var button = Node.Instantiate(template, parent);
            int index = i;
            Bind(button, () => tap(index));
            setUp(button, i);
            list.Add(button);
        }
    }
}
