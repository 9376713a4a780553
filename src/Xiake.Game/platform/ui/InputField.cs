using System.Globalization;
using System.Text;

namespace Xiake.Game.Platform;

/// <summary>
/// A single-line text entry. Editing works on whole text elements (a surrogate pair or a
/// combined character is never split), and the character limit counts text elements.
/// </summary>
public class InputField : Node
{
    private string text = "";
    private int caret;

    public InputField(string name = "") : base(name) { }

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Placeholder { get; set; } = "";

    /// <summary>Most text elements accepted; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Caret position in UTF-16 units, always on a text-element boundary.</summary>
    public int CaretIndex
    {
        get => caret;
        set => caret = SnapToBoundary(Math.Clamp(value, 0, text.Length));
    }

    public string Text
    {
        get => text;
        set => Replace(Limit(Clean(value ?? "")), caretToEnd: true);
    }

    public void SetTextWithoutNotify(string value)
    {
        text = Limit(Clean(value ?? ""));
        caret = text.Length;
    }

    /// <summary>Takes the keyboard when shown and interactive; the caret goes to the end.</summary>
    public bool Focus()
    {
        if (!IsShown || !IsInteractive) return false;
        IsFocused = true;
        caret = text.Length;
        return true;
    }

    /// <summary>
    /// Takes the keyboard while interactive, even before its panel has faded in (the
    /// keyboard-aware panel shows itself only once editing has begun).
    /// </summary>
    public bool Activate()
    {
        if (!IsInteractive) return false;
        IsFocused = true;
        caret = text.Length;
        return true;
    }

    /// <summary>Text an input method is still composing; it is not part of <see cref="Text"/> until committed.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>While composing, Enter and Escape belong to the input method.</summary>
    public bool IsComposing => Composition.Length > 0;

    public void SetComposition(string composing) => Composition = IsFocused ? Clean(composing ?? "") : "";

    /// <summary>Leaves editing; reports the text through <see cref="EndEdit"/> if it was focused.</summary>
    public void Blur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Composition = "";
        EndEdit?.Invoke(text);
    }

    /// <summary>Enter: ends editing.</summary>
    public void Submit() => Blur();

    /// <summary>Types or pastes text at the caret, dropping what passes the limit.</summary>
    public void Insert(string typed)
    {
        if (!IsFocused) return;
        string clean = Clean(typed);
        if (clean.Length == 0) return;
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - new StringInfo(text).LengthInTextElements;
            if (room <= 0) return;
            clean = TakeElements(clean, room);
        }
        string next = text[..caret] + clean + text[caret..];
        int nextCaret = caret + clean.Length;
        Replace(next, caretToEnd: false);
        caret = SnapToBoundary(Math.Min(nextCaret, text.Length));
    }

    public void Backspace()
    {
        if (!IsFocused || caret == 0) return;
        int start = PreviousBoundary(caret);
        int end = caret;
        Replace(text[..start] + text[end..], caretToEnd: false);
        caret = start;
    }

    public void Delete()
    {
        if (!IsFocused || caret >= text.Length) return;
        int end = NextBoundary(caret);
        int start = caret;
        Replace(text[..start] + text[end..], caretToEnd: false);
        caret = start;
    }

    public void MoveCaret(int elements)
    {
        for (; elements < 0 && caret > 0; elements++) caret = PreviousBoundary(caret);
        for (; elements > 0 && caret < text.Length; elements--) caret = NextBoundary(caret);
    }

    public void CaretHome() => caret = 0;
    public void CaretEnd() => caret = text.Length;

    private void Replace(string next, bool caretToEnd)
    {
        bool changed = next != text;
        text = next;
        caret = caretToEnd ? text.Length : Math.Min(caret, text.Length);
        if (changed) ValueChanged?.Invoke(text);
    }

    private string Limit(string s) => CharacterLimit > 0 ? TakeElements(s, CharacterLimit) : s;

    // Single line: control characters (new lines, tabs, escapes) never enter the text.
    private static string Clean(string s)
    {
        bool clean = true;
        foreach (char c in s) if (char.IsControl(c)) { clean = false; break; }
        if (clean) return s;
        var sb = new StringBuilder(s.Length);
        foreach (char c in s) if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    private static string TakeElements(string s, int count)
    {
        int end = 0;
        for (int i = 0; i < count && end < s.Length; i++)
            end += StringInfo.GetNextTextElementLength(s, end);
        return s[..end];
    }

    private int NextBoundary(int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    private int PreviousBoundary(int index)
    {
        int pos = 0;
        while (pos < text.Length)
        {
            int next = pos + StringInfo.GetNextTextElementLength(text, pos);
            if (next >= index) return pos;
            pos = next;
        }
        return pos;
    }

    private int SnapToBoundary(int index)
    {
        int pos = 0;
        while (pos < index && pos < text.Length)
        {
            int next = pos + StringInfo.GetNextTextElementLength(text, pos);
            if (next > index) return pos;
            pos = next;
        }
        return pos;
    }

    protected override Node CreateBlank() => new InputField();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (InputField)source;
        text = s.text; caret = s.text.Length; Placeholder = s.Placeholder; CharacterLimit = s.CharacterLimit;
    }
}
