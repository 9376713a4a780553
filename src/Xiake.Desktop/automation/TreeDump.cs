/*
 * Writes the scene's elements as a flat JSON array. WriteNode emits one object, closes it and then
 * recurses into the children, so the hierarchy shows only in each "path". Those paths are built
 * from NodePaths.Segment, which lets a client send them back in commands that NodePaths.Resolve
 * reads. The root gets no entry, as paths start below it.
 */
using System.Text.Json;
using Xiake.Desktop.Render;
using Xiake.Game.Platform;

namespace Xiake.Desktop.Automation;

// One JSON entry per element below the scene root, in tree (drawing) order; where and how large
// each is drawn is given in the pixels of a window of the given fit.
public static class TreeDump
{
    public static void Write(Utf8JsonWriter json, Node root, CanvasFit window)
    {
        json.WriteStartArray("nodes");
        foreach (var child in root.Children) WriteNode(json, child, "", window);
        json.WriteEndArray();
    }

    private static void WriteNode(Utf8JsonWriter json, Node node, string parentPath, CanvasFit window)
    {
        string path = parentPath.Length == 0 ? NodePaths.Segment(node) : parentPath + "/" + NodePaths.Segment(node);
        json.WriteStartObject();
        json.WriteString("path", path);
        json.WriteString("kind", node.GetType().Name);
        json.WriteBoolean("shown", node.IsShown);
        json.WriteNumber("alpha", node.Alpha);
        json.WriteBoolean("interactive", node.IsInteractive);
        // Fields that do not apply to a kind are written as null rather than left out, so a reader
        // finds them in each entry; only "value" and "options" depend on the kind.
        WriteNullable(json, "text", TextOf(node));
        WriteNullable(json, "color", ColorOf(node)?.ToHex());
        if (node is Image image)
        {
            json.WriteNumber("fill", image.FillAmount);
            WriteNullable(json, "sprite", image.Sprite);
        }
        else
        {
            json.WriteNull("fill");
            json.WriteNull("sprite");
        }
        // These are the node's own numbers, without the window's offset and scale that "left" and
        // "top" include.
        json.WriteNumber("x", node.X);
        json.WriteNumber("y", node.Y);
        WriteDrawn(json, node, window);
        switch (node)
        {
            case Slider s: json.WriteNumber("value", s.Value); break;
            case Toggle t: json.WriteBoolean("value", t.IsOn); break;
            case Dropdown d:
                json.WriteNumber("value", d.Value);
                json.WriteStartArray("options");
                foreach (var o in d.Options) json.WriteStringValue(o);
                json.WriteEndArray();
                break;
        }
        json.WriteEndObject();
        // Recursing only after the object is closed keeps the entries side by side, each parent
        // ahead of its children.
        foreach (var child in node.Children) WriteNode(json, child, path, window);
    }

    // The drawn box in window pixels and, for texts, the font size the window draws them at.
    private static void WriteDrawn(Utf8JsonWriter json, Node node, CanvasFit window)
    {
        var box = node.WorldRect;
        // The offset shifts positions but not sizes. With offset 100 and scale 0.5, a box at X 200
        // and 80 wide gives left 200 and width 40.
        json.WriteNumber("left", Round(window.OffsetX + box.X * window.Scale));
        json.WriteNumber("top", Round(window.OffsetY + box.Y * window.Scale));
        json.WriteNumber("width", Round(box.Width * window.Scale));
        json.WriteNumber("height", Round(box.Height * window.Scale));
        // The font size needs the node's own scale as well as the window's: 24 at world scale 1.5
        // in a window of scale 0.5 is 18 pixels.
        if (node is Text text) json.WriteNumber("fontPx", Round(text.FontSize * node.WorldScale * window.Scale));
        else json.WriteNull("fontPx");
    }

    private static float Round(float pixels) => MathF.Round(pixels, 2);

    private static string? TextOf(Node node) => node switch
    {
        Text t => t.Content,
        InputField f => f.Text,
        Dropdown d => d.CaptionText,
        _ => null,
    };

    private static Color? ColorOf(Node node) => node switch
    {
        Image i => i.Color,
        Text t => t.Color,
        _ => null,
    };

    /// <summary>
    /// Keeps null apart from empty: an input field with no text gives "", a node that has no text
    /// gives null.
    /// </summary>
    private static void WriteNullable(Utf8JsonWriter json, string name, string? value)
    {
        if (value == null) json.WriteNull(name);
        else json.WriteString(name, value);
    }
}
