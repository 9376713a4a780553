namespace Xiake.Game.Platform;

public partial class Node
{
    /// <summary>
    /// Deep copy of this element's structure and values, added as the last child of
    /// <paramref name="parent"/>. Event handlers are not copied.
    /// </summary>
    public Node CloneUnder(Node parent)
    {
        Node copy = Clone();
        parent.Add(copy);
        return copy;
    }

    /// <summary>Typed copy of a template under a parent (see <see cref="CloneUnder"/>).</summary>
    public static T Instantiate<T>(T template, Node parent) where T : Node => (T)template.CloneUnder(parent);

    /// <summary>Deep copy, not attached anywhere.</summary>
    public Node Clone()
    {
        Node copy = CreateBlank();
        copy.CopyValuesFrom(this);
        foreach (Node child in _children) copy.Add(child.Clone());
        return copy;
    }

    /// <summary>A fresh instance of the same kind; subclasses override.</summary>
    protected virtual Node CreateBlank() => new Node();

    /// <summary>Copies this level's values (not children, not handlers); subclasses extend.</summary>
    protected virtual void CopyValuesFrom(Node source)
    {
        Name = source.Name;
        X = source.X; Y = source.Y;
        Width = source.Width; Height = source.Height;
        Scale = source.Scale; Rotation = source.Rotation;
        Alpha = source.Alpha; Interactive = source.Interactive; BlocksHits = source.BlocksHits;
        Animator = source.Animator?.Clone();
    }
}
