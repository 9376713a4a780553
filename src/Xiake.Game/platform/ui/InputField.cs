using System.Globalization;
using System.Text;

namespace Xiake.Game.Platform;

/// <summary>
/// A single-line text entry. Editing works on whole text elements (a surrogate pair or a
/// combined character is never split), and the character limit counts text elements.
/// </summary>
public class InputField : Node
{
    private string _text = "";
    private int _caret;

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
        get => _caret;
        set => _caret = SnapToBoundary(Math.Clamp(value, 0, _text.Length));
    }

    public string Text
    {
        get => _text;
        set => Replace(Limit(Clean(value ?? "")), caretToEnd: true);
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(Clean(value ?? ""));
        _caret = _text.Length;
    }

    /// <summary>Takes the keyboard when shown and interactive; the caret goes to the end.</summary>
    public bool Focus() => IsShown && Activate();

    /// <summary>
    /// Takes the keyboard while interactive, even before its panel has faded in (the
    /// keyboard-aware panel shows itself only once editing has begun).
    /// </summary>
    public bool Activate()
    {
        if (!IsInteractive) return false;
        IsFocused = true;
        _caret = _text.Length;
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
        EndEdit?.Invoke(_text);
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
            int room = CharacterLimit - new StringInfo(_text).LengthInTextElements;
            if (room <= 0) return;
            clean = TakeElements(clean, room);
        }
        string next = _text[.._caret] + clean + _text[_caret..];
        int nextCaret = _caret + clean.Length;
        Replace(next, caretToEnd: false);
        _caret = SnapToBoundary(Math.Min(nextCaret, _text.Length));
    }

    public void Backspace()
    {
        if (!IsFocused || _caret == 0) return;
        int start = PreviousBoundary(_caret);
        int end = _caret;
        Replace(_text[..start] + _text[end..], caretToEnd: false);
        _caret = start;
    }

    public void Delete()
    {
        if (!IsFocused || _caret >= _text.Length) return;
        int end = NextBoundary(_caret);
        int start = _caret;
        Replace(_text[..start] + _text[end..], caretToEnd: false);
        _caret = start;
    }

    public void MoveCaret(int elements)
    {
        for (; elements < 0 && _caret > 0; elements++) _caret = PreviousBoundary(_caret);
        for (; elements > 0 && _caret < _text.Length; elements--) _caret = NextBoundary(_caret);
    }

    public void CaretHome() => _caret = 0;
    public void CaretEnd() => _caret = _text.Length;

    private void Replace(string next, bool caretToEnd)
    {
        bool changed = next != _text;
        _text = next;
        _caret = caretToEnd ? _text.Length : Math.Min(_caret, _text.Length);
        if (changed) ValueChanged?.Invoke(_text);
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
        index >= _text.Length ? _text.Length : index + StringInfo.GetNextTextElementLength(_text, index);

    private int PreviousBoundary(int index)
    {
        int pos = 0;
        while (pos < _text.Length)
        {
            int next = pos + StringInfo.GetNextTextElementLength(_text, pos);
            if (next >= index) return pos;
            pos = next;
        }
        return pos;
    }

    private int SnapToBoundary(int index)
    {
        int pos = 0;
        while (pos < index && pos < _text.Length)
        {
            int next = pos + StringInfo.GetNextTextElementLength(_text, pos);
            if (next > index) return pos;
            pos = next;
        }
        return pos;
    }

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(_text);
        look.Add(Placeholder);
        look.Add(IsFocused);
        look.Add(_caret);
    }

    protected override Node CreateBlank() => new InputField();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        var s = (InputField)source;
        _text = s._text; _caret = s._text.Length; Placeholder = s.Placeholder; CharacterLimit = s.CharacterLimit;
    }
}
