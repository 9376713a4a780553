namespace Xiake.Game.Platform;

/// <summary>
/// An element of the UI tree. Position is the top-left corner relative to the parent's
/// top-left in canvas units (y down); scale and rotation turn about the element's centre.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = new();

    public Node(string name = "") => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public float Scale { get; set; } = 1f;

    /// <summary>Degrees about the centre, clockwise on the y-down canvas.</summary>
    public float Rotation { get; set; }

    /// <summary>Optional animation controller carried by this element.</summary>
    public Animator? Animator { get; set; }

    public void Add(Node child) => Insert(_children.Count, child);

    public void Insert(int index, Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (Node? n = this; n != null; n = n.Parent)
            if (n == child) throw new InvalidOperationException("A node cannot become its own descendant.");
        child.Parent?._children.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
    }

    public bool Remove(Node child)
    {
        if (!_children.Remove(child)) return false;
        child.Parent = null;
        return true;
    }

    /// <summary>Detaches this node from its parent (the node and its subtree are dropped).</summary>
    public void Destroy() => Parent?.Remove(this);

    /// <summary>Detaches every child.</summary>
    public void DestroyChildren()
    {
        foreach (Node child in _children) child.Parent = null;
        _children.Clear();
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this node to be drawn last (on top) among its siblings.</summary>
    public void BringToFront()
    {
        if (Parent is { } p) p.Insert(p._children.Count, this);
    }

    public void SetPosition(float x, float y) { X = x; Y = y; }

    public void SetSize(float width, float height) { Width = width; Height = height; }

    public override string ToString() => $"{GetType().Name} {Path}";
}
