namespace Xiake.Game.Platform;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class TextAlignmentExtensions
{
    /// <summary>Horizontal part: 0 left, 0.5 centre, 1 right.</summary>
    public static float HorizontalFraction(this TextAlignment a) => ((int)a % 3) / 2f;

    /// <summary>Vertical part: 0 top, 0.5 middle, 1 bottom.</summary>
    public static float VerticalFraction(this TextAlignment a) => ((int)a / 3) / 2f;
}
