namespace Xiake.Game.Platform;

/// <summary>An on/off switch; setting the value it already has fires nothing.</summary>
public class Toggle : Node
{
    private bool _isOn;

    public Toggle(string name = "") : base(name) { }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    /// <summary>Flips the value when shown and interactive; returns whether it did.</summary>
    public bool Tap()
    {
        if (!IsShown || !IsInteractive) return false;
        IsOn = !IsOn;
        return true;
    }

    protected internal override void RecordLook(LookRecorder look)
    {
        base.RecordLook(look);
        look.Add(_isOn);
    }

    protected override Node CreateBlank() => new Toggle();

    protected override void CopyValuesFrom(Node source)
    {
        base.CopyValuesFrom(source);
        _isOn = ((Toggle)source)._isOn;
    }
}
