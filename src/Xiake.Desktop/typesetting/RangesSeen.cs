using Xiake.Game.Platform;

namespace Xiake.Desktop.Typesetting;

// The glyph ranges last planned, by their place in the scene's list, with the scale they were planned at.
// A range is planned again when its scale changes, or when another range (a new scene's) takes its place.
public sealed class RangesSeen
{
    private readonly List<(GlyphRange Range, float Scale)> _seen = [];

    /// <summary>True when the range at this place is new or drawn at a new scale; it is then remembered.</summary>
    public bool Changed(int index, GlyphRange range, float scale)
    {
        if (index < _seen.Count)
        {
            if (ReferenceEquals(_seen[index].Range, range) && _seen[index].Scale == scale) return false;
            _seen[index] = (range, scale);
        }
        else _seen.Add((range, scale));
        return true;
    }
}
