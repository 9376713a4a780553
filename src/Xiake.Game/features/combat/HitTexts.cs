namespace Xiake.Game.Features.Combat;

/// <summary>
/// A hit's floating text ("-", the damage, "*", the label) by its damage field: a battle's hits
/// repeat their damages, so each text is made once rather than on every hit.
/// </summary>
public sealed class HitTexts(string label)
{
    // Enough for the damages of many battles; past it the texts are made afresh.
    private const int MostKept = 256;

    private readonly Dictionary<long, string> _byDamage = new(MostKept);

    public string For(ReadOnlySpan<char> damage)
    {
        // A field that is no whole number is shown as it is, and not kept.
        if (!long.TryParse(damage, out long value)) return string.Concat("-", damage, "*", label);
        if (_byDamage.TryGetValue(value, out var text) && text.AsSpan(1, text.Length - label.Length - 2).SequenceEqual(damage)) return text;
        if (_byDamage.Count >= MostKept) _byDamage.Clear();
        text = string.Concat("-", damage, "*", label);
        _byDamage[value] = text;
        return text;
    }
}
