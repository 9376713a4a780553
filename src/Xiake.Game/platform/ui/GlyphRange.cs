namespace Xiake.Game.Platform;

/// <summary>
/// Characters a scene will draw at sizes no frame may have drawn yet: texts shown in
/// <see cref="Within"/>, laid out at <see cref="LaidOutSize"/>, that grow up to
/// <see cref="LargestSize"/> (the floating numbers of a hit). The host renders their glyphs
/// ahead, so that the frames showing them find every glyph made.
/// </summary>
public sealed record GlyphRange(string Characters, float LaidOutSize, float LargestSize, TextFace Face, Node Within);
