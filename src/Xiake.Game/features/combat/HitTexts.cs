namespace Xiake.Game.Features.Combat;

/// <summary>
/// A hit's floating text ("-", the damage, "*", the label) by its damage field: a battle's hits
/// repeat their damages, so each text is made once rather than on every hit.
/// </summary>
public sealed class HitTexts
{
    // Enough for the damages of many battles; past it the texts are made afresh.
    private const int MostKept = 256;

    private readonly string _label;
    private readonly Dictionary<string, string> _byDamage = new(MostKept);
    // Looks the field up as it stands in the line, so a damage seen before costs no string.
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _byDamageField;

    public HitTexts(string label)
    {
        _label = label;
        _byDamageField = _byDamage.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public string For(ReadOnlySpan<char> damage)
    {
        if (_byDamageField.TryGetValue(damage, out var text)) return text;
        if (_byDamage.Count >= MostKept) _byDamage.Clear();
        text = string.Concat("-", damage, "*", _label);
        _byDamageField[damage] = text;
        return text;
    }
}
