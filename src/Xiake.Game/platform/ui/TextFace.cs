namespace Xiake.Game.Platform;

/// <summary>Which of the window's type faces a text is drawn in.</summary>
public enum TextFace
{
    /// <summary>The plain face of running text.</summary>
    Body,

    /// <summary>The brush-like face of titles and buttons; body glyphs fill what it lacks.</summary>
    Title,
}
