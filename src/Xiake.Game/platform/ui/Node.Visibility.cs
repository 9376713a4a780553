namespace Xiake.Game.Platform;

public partial class Node
{
    /// <summary>Opacity of the element's group; multiplies down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the group accepts input; a non-interactive ancestor disables its subtree.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>Whether the group can be hit; a shown element that blocks hits hides what is behind it.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>An element drawn behind this one that is shown and hidden with it (a pop-up's dimmed ground).</summary>
    public Node? Backdrop { get; set; }

    /// <summary>The control that closes this panel; Escape taps the topmost shown one.</summary>
    public Button? CloseControl { get; set; }

    /// <summary>The one show/hide operation: all three group properties change together.</summary>
    public void SetShown(bool shown)
    {
        Alpha = shown ? 1f : 0f;
        Interactive = shown;
        BlocksHits = shown;
        Backdrop?.SetShown(shown);
    }

    /// <summary>Shown means alpha exactly 1 on this element and every ancestor.</summary>
    public bool IsShown
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (n.Alpha != 1f) return false;
            return true;
        }
    }

    /// <summary>In use means alpha anything but exactly 0 (pools treat alpha 0 as free).</summary>
    public bool InUse => Alpha != 0f;

    /// <summary>Alpha with every ancestor's multiplied in: what the drawing uses.</summary>
    public float WorldAlpha
    {
        get
        {
            float a = 1f;
            for (Node? n = this; n != null; n = n.Parent) a *= n.Alpha;
            return a;
        }
    }

    /// <summary>Interactive on this element and every ancestor.</summary>
    public bool IsInteractive
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n.Interactive) return false;
            return true;
        }
    }

    /// <summary>Hit-testable: blocks hits on this element and every ancestor, and not fully transparent.</summary>
    public bool IsHitTestable
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n.BlocksHits || n.Alpha <= 0f) return false;
            return true;
        }
    }
}
