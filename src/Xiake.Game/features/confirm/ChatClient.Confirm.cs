namespace Xiake.Game.Shell;

// The shared confirm dialog: an opener stores an action code, the confirm button runs the action
// its feature registered for that code.
public sealed partial class ChatClient
{
    private readonly Dictionary<int, Action> _confirmActions = [];

    internal void BindConfirm()
    {
        var dialog = view.Confirm;
        Bind(dialog.Panel, () => dialog.Panel.SetShown(false));
        Bind(dialog.Button, xinxi_queren_send);
    }

    /// <summary>What confirming action <paramref name="code"/> does; one owner per code.</summary>
    internal void OnConfirm(int code, Action action) => _confirmActions.Add(code, action);

    /// <summary>Opens the dialog for action <paramref name="code"/>; confirming sends that action's command.</summary>
    public void xinxi_queren_dis(int code, string title, string body)
    {
        xinxi_int = code;
        var dialog = view.Confirm;
        dialog.Title.Content = title;
        dialog.Body.Content = body;
        dialog.Panel.SetShown(true);
    }

    /// <summary>Performs the pending action <see cref="xinxi_int"/>, then closes the dialog whatever the code.</summary>
    public void xinxi_queren_send()
    {
        if (_confirmActions.TryGetValue(xinxi_int, out var action)) action();
        view.Confirm.Panel.SetShown(false);
    }
}
