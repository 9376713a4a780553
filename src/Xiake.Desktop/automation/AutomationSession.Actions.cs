/*
 * Carries out the automation commands that press or set a control. Each method hands its command
 * to Reachable, which resolves the path under the current scene's root and throws a
 * CommandException on refusal; Handle turns that into a failed answer. The change is then made
 * through the platform's input, except that Slide assigns the slider's value itself.
 */
using System.Text.Json;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Automation;

// The player's actions: each finds the control at a path and reaches it the way a tap would,
// so hidden, disabled or covered controls refuse just as they do under the pointer.
public sealed partial class AutomationSession
{
    private void Click(JsonElement command)
    {
        var node = Reachable<Node>(command);
        _platform.Input.TapNode(node);
    }

    /// <summary>
    /// The text is read before the tap, so a command without it fails with the focus untouched. The
    /// answer is read back from the field, not echoed from the command.
    /// </summary>
    private string Type(JsonElement command)
    {
        var field = Reachable<InputField>(command);
        string text = String(command, "text");
        _platform.Input.TapNode(field);
        if (!field.IsFocused) throw new CommandException("the input field did not take the focus");
        field.Text = text;
        _platform.Input.Unfocus();
        return field.Text;
    }

    private float Slide(JsonElement command)
    {
        var slider = Reachable<Slider>(command);
        if (!command.TryGetProperty("value", out var v) || v.ValueKind != JsonValueKind.Number)
            throw new CommandException("\"value\" must be a number");
        slider.Value = v.GetSingle();
        return slider.Value;
    }

    /// <summary>
    /// Taps only when the state differs, so asking twice for the same state flips nothing; the
    /// toggle must be reachable even then.
    /// </summary>
    private void Toggle(JsonElement command)
    {
        var toggle = Reachable<Toggle>(command);
        if (!command.TryGetProperty("on", out var on) || on.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new CommandException("\"on\" must be true or false");
        if (toggle.IsOn != on.GetBoolean()) _platform.Input.TapNode(toggle);
    }

    private void Choose(JsonElement command)
    {
        var dropdown = Reachable<Dropdown>(command);
        if (!command.TryGetProperty("index", out var i) || !i.TryGetInt32(out int index))
            throw new CommandException("\"index\" must be a whole number");
        if (!_platform.Input.Choose(dropdown, index))
            throw new CommandException($"no option {index} (the list has {dropdown.Options.Count})");
    }

    // The control at the path (or the control a label belongs to), shown, interactive and on top.
    private T Reachable<T>(JsonElement command) where T : Node
    {
        string path = String(command, "path");
        if (_platform.Scenes.Current is not { } scene) throw new CommandException("no scene is running yet");
        Node root = scene.Root;
        Node node = NodePaths.Resolve(root, path) ?? throw new CommandException($"no element at '{path}'");
        // Climbs from the named node to the nearest control, itself included. With none, control
        // ends as null and the type test below refuses it too. That error names the node at the
        // path, not the one climbed to.
        Node? control = node;
        while (control != null && !HitTesting.IsControl(control)) control = control.Parent;
        if (control is not T typed)
        {
            string wanted = typeof(T) == typeof(Node) ? "control" : typeof(T).Name;
            throw new CommandException($"'{path}' is {Article(node.GetType().Name)} {node.GetType().Name}, not {Article(wanted)} {wanted}");
        }
        if (!control.IsShown) throw new CommandException($"'{path}' is not shown");
        if (!control.IsInteractive) throw new CommandException($"'{path}' is not interactive");
        // The point tested is the centre of the node named, so for a label it is the label's own
        // centre; the hit there must be the very control found above.
        var (cx, cy) = node.WorldCenter;
        if (HitTesting.HitTest(root, cx, cy) != control)
        {
            var blocker = HitTesting.TopmostBlocker(root, cx, cy);
            throw new CommandException($"'{path}' is covered by '{blocker?.Path ?? "nothing it can be reached through"}'");
        }
        return typed;
    }

    private static string Article(string noun) => "AEIOUaeiou".Contains(noun[0]) ? "an" : "a";
}
