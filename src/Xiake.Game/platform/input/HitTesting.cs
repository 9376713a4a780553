namespace Xiake.Game.Platform;

/// <summary>Finds what a canvas point touches. Later siblings draw over earlier ones, children over their parent.</summary>
public static class HitTesting
{
    /// <summary>
    /// The topmost element under the point that can be hit (it and its ancestors block hits and
    /// are not transparent). Whatever it is, it hides everything behind it.
    /// </summary>
    public static Node? TopmostBlocker(Node root, float x, float y)
    {
        if (!root.BlocksHits || root.Alpha <= 0f) return null;
        return Search(root, x, y);
    }

    /// <summary>
    /// The topmost shown, interactive control under the point: the element hit, or the nearest
    /// control among its ancestors (a button's label passes the tap to the button). Null when
    /// the point lands on a panel or on nothing.
    /// </summary>
    public static Node? HitTest(Node root, float x, float y)
    {
        for (Node? n = TopmostBlocker(root, x, y); n != null; n = n.Parent)
        {
            if (IsControl(n)) return n.IsShown && n.IsInteractive ? n : null;
        }
        return null;
    }

    public static bool IsControl(Node n) => n is Button or Toggle or Slider or Dropdown or InputField;

    private static Node? Search(Node node, float x, float y)
    {
        bool inside = node.ContainsCanvasPoint(x, y);
        if (node.ClipsChildren && !inside) return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            Node child = node.Children[i];
            if (!child.BlocksHits || child.Alpha <= 0f) continue;
            if (Search(child, x, y) is { } hit) return hit;
        }
        return inside && node.Width > 0 && node.Height > 0 ? node : null;
    }
}
