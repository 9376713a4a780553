using Xiake.Game.Platform;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Toasts: a pool of rising plates that grows only as far as toasts overlap in time.
public sealed partial class ChatClient
{
    public List<Node> texts_list = [];

    // The one toast that ends the session: another login of this player took it over.
    internal void RegisterToast() => On(Toast.Key, Toast.Parse, m =>
    {
        if (m.Text == Toast.TakenOver) GoOffline(Toast.TakenOver);
        else text_dis_f(m.Text);
    });

    public void text_dis_f(string text)
    {
        foreach (var toast in texts_list)
        {
            if (toast.InUse) continue;
            toast.NthText(1)!.Content = text;
            toast.X = 0;
            toast.Y = 0;
            toast.SetShown(true);
            return;
        }
        var made = view.Toasts.yuzhiti.CloneUnder(view.Toasts.fuqin);
        made.X = 0;
        made.Y = 0;
        made.NthText(1)!.Content = text;
        made.SetShown(true);
        _scene.AddComponent(new RiseFromOrigin(made));
        texts_list.Add(made);
    }
}
