using Xiake.Game.Platform;

namespace Xiake.Game.Features.Map;

/// <summary>The map cells' colours by the state the server reports; the centre, where the player stands, is always purple.</summary>
public static class MapColours
{
    public const int Centre = 12;

    public static readonly Color Centred = Color.FromBytes(224, 14, 253, 200);

    /// <summary>The colour of state <paramref name="state"/>; a state off the table leaves the cell as it was (null).</summary>
    public static Color? Of(int cell, int state) => cell == Centre ? Centred : state switch
    {
        -2 => Color.FromBytes(0, 0, 0, 200),
        -1 => Color.FromBytes(255, 255, 255, 200),
        0 => Color.FromBytes(253, 227, 14, 200),
        1 => Color.FromBytes(14, 251, 253, 200),
        2 => Color.FromBytes(50, 253, 14, 200),
        _ => null,
    };
}
