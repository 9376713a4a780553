namespace Xiake.Game.Platform;

/// <summary>
/// Turns pointer, wheel and keyboard input into control actions on the current scene's tree.
/// The desktop host and the automation mode both go through it, so both honour blocking panels.
/// </summary>
public sealed class InputRouter
{
    private readonly Func<Node?> _root;
    private Slider? _dragging;
    private Node? _pressed;

    public InputRouter(Func<Node?> root) => _root = root;

    /// <summary>The input field that receives typing, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The drop-down whose option list is open, if any.</summary>
    public Dropdown? OpenDropdown { get; private set; }

    public void PointerDown(float x, float y)
    {
        _pressed = null;
        if (_root() is not { } r) return;
        if (OpenDropdown != null && PressOpenDropdown(x, y)) return;
        Node? hit = HitTesting.HitTest(r, x, y);
        // A press anywhere but on the field being edited ends the edit.
        if (Focused != null && hit != Focused) Unfocus();
        _pressed = hit;
        if (hit is Slider s)
        {
            _dragging = s;
            s.BeginDrag();
            DragTo(s, x, y);
        }
    }

    public void PointerMove(float x, float y)
    {
        if (_dragging != null) DragTo(_dragging, x, y);
    }

    /// <summary>Releases the pointer; a release over the control that was pressed is a tap.</summary>
    public void PointerUp(float x, float y)
    {
        Node? wasPressed = _pressed;
        _pressed = null;
        if (_dragging != null)
        {
            DragTo(_dragging, x, y);
            _dragging.EndDrag();
            _dragging = null;
            return;
        }
        if (wasPressed == null || _root() is not { } r) return;
        if (HitTesting.HitTest(r, x, y) != wasPressed) return;
        Activate(wasPressed);
    }

    /// <summary>A press and release at one canvas point; returns the control it reached, if any.</summary>
    public Node? Tap(float x, float y)
    {
        PointerDown(x, y);
        Node? target = _pressed;
        PointerUp(x, y);
        return target;
    }

    /// <summary>Taps at an element's centre, so that whatever covers it takes the tap instead.</summary>
    public Node? TapNode(Node node)
    {
        var (cx, cy) = node.WorldCenter;
        return Tap(cx, cy);
    }

    /// <summary>Scrolls the innermost scroll view under the point; positive delta moves the content up.</summary>
    public bool Wheel(float x, float y, float delta)
    {
        if (_root() is not { } r) return false;
        for (Node? n = HitTesting.TopmostBlocker(r, x, y); n != null; n = n.Parent)
        {
            if (n is ScrollView view && view.IsShown && view.IsInteractive && view.MaxScrollY > 0)
            {
                view.ScrollBy(delta);
                return true;
            }
        }
        return false;
    }

    /// <summary>Taps the element at a "/"-joined path under the scene root (automation); null when it is missing or covered.</summary>
    public Node? TapPath(string path) =>
        _root()?.Find(path) is { } node ? TapNode(node) : null;

    /// <summary>Typed or pasted text for the focused field.</summary>
    public void TypeText(string text) => EditTarget()?.Insert(text);

    public void Paste(string text) => TypeText(text);

    public void Key(EditKey key)
    {
        if (key == EditKey.Escape && OpenDropdown != null) { CloseDropdown(); return; }
        if (EditTarget() is not { } field)
        {
            if (key == EditKey.Escape) CloseTopmost();
            return;
        }
        if (key is EditKey.Enter or EditKey.Escape && field.IsComposing) return;
        switch (key)
        {
            case EditKey.Backspace: field.Backspace(); break;
            case EditKey.Delete: field.Delete(); break;
            case EditKey.Left: field.MoveCaret(-1); break;
            case EditKey.Right: field.MoveCaret(1); break;
            case EditKey.Home: field.CaretHome(); break;
            case EditKey.End: field.CaretEnd(); break;
            case EditKey.Enter:
            case EditKey.Escape: Unfocus(); break;
        }
    }

    /// <summary>An input method's text in progress for the focused field (empty when it ends or commits).</summary>
    public void Compose(string composing) => EditTarget()?.SetComposition(composing);

    /// <summary>Gives the keyboard to a field from code (an open button), before its panel shows.</summary>
    public bool Activate(InputField field)
    {
        if (Focused != field) Unfocus();
        if (!field.Activate()) return false;
        Focused = field;
        return true;
    }

    /// <summary>Chooses an option of a drop-down directly (automation).</summary>
    public bool Choose(Dropdown dropdown, int index)
    {
        if (OpenDropdown == dropdown) OpenDropdown = null;
        return dropdown.Choose(index);
    }

    /// <summary>Leaves the focused field (its end-of-edit is reported).</summary>
    public void Unfocus()
    {
        InputField? field = Focused;
        Focused = null;
        field?.Blur();
    }

    // A field that was hidden or disabled while focused loses the keyboard.
    private InputField? EditTarget()
    {
        InputField? field = Focused;
        if (field == null) return null;
        // Interactive is what hiding takes away; a panel still fading in keeps its field.
        if (field.IsFocused && field.IsInteractive) return field;
        Unfocus();
        return null;
    }

    /// <summary>Taps the close control of the topmost shown panel that has one; false when none is open.</summary>
    public bool CloseTopmost() =>
        _root() is { } r && TopmostClosable(r) is { } close && close.Tap();

    // Reverse drawing order: later siblings and children draw over earlier ones and their parent.
    private static Button? TopmostClosable(Node node)
    {
        if (node.Alpha != 1f) return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (TopmostClosable(node.Children[i]) is { } found) return found;
        return node.CloseControl is { IsShown: true, IsInteractive: true } close ? close : null;
    }

    private void Activate(Node control)
    {
        if (control is not InputField) Unfocus();
        switch (control)
        {
            case Button b: b.Tap(); break;
            case Toggle t: t.Tap(); break;
            case Dropdown d:
                d.Open();
                if (d.IsOpen) OpenDropdown = d;
                break;
            case InputField f:
                if (Focused != f) Unfocus();
                if (f.IsFocused || f.Focus()) Focused = f;
                break;
        }
    }

    // An open option list sits over everything: a press on an option chooses it, any other press closes the list.
    private bool PressOpenDropdown(float x, float y)
    {
        Dropdown d = OpenDropdown!;
        if (!d.IsOpen || !d.IsShown) { OpenDropdown = null; return false; }
        int option = d.CanvasToLocal(x, y) is var (lx, ly) ? d.OptionAtLocal(lx, ly) : -1;
        CloseDropdown();
        if (option >= 0) d.Choose(option);
        return true;
    }

    private void CloseDropdown()
    {
        OpenDropdown?.Close();
        OpenDropdown = null;
    }

    private static void DragTo(Slider s, float x, float y)
    {
        if (!s.IsShown || !s.IsInteractive) return;
        if (s.CanvasToLocal(x, y) is var (lx, ly)) s.Value = s.ValueAtLocal(lx, ly);
    }
}
