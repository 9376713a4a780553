namespace Xiake.Game.Platform;

public partial class Node
{
    /// <summary>"/"-joined names from the root's child down to this node (the root itself is "").</summary>
    public string Path
    {
        get
        {
            if (Parent == null) return "";
            string parentPath = Parent.Path;
            return parentPath.Length == 0 ? Name : parentPath + "/" + Name;
        }
    }

    public Node Root
    {
        get
        {
            Node n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    /// <summary>Finds a descendant by "/"-joined names relative to this node; the first match at each level wins.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Child(part);
            if (current == null) return null;
        }
        return current;
    }

    public T? Find<T>(string path) where T : Node => Find(path) as T;

    /// <summary>The first direct child with the given name.</summary>
    public Node? Child(string name)
    {
        foreach (Node c in _children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>This node and its descendants, pre-order depth-first (the node itself first).</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            Node n = stack.Pop();
            yield return n;
            for (int i = n._children.Count - 1; i >= 0; i--) stack.Push(n._children[i]);
        }
    }

    /// <summary>Elements of a kind in this hierarchy, pre-order, the node itself counted first.</summary>
    public IEnumerable<T> InHierarchy<T>() where T : Node => SelfAndDescendants().OfType<T>();

    /// <summary>The n-th (0-based) element of a kind in this hierarchy, pre-order, or null.</summary>
    /// <remarks>Walked without an iterator: handlers look elements up on every message.</remarks>
    public T? Nth<T>(int index) where T : Node => index < 0 ? null : Nth<T>(this, ref index);

    private static T? Nth<T>(Node node, ref int remaining) where T : Node
    {
        if (node is T match && remaining-- == 0) return match;
        var children = node._children;
        for (int i = 0; i < children.Count; i++)
            if (Nth<T>(children[i], ref remaining) is { } found) return found;
        return null;
    }

    /// <summary>The n-th image (0-based): a button's own background is image 0.</summary>
    public Image? NthImage(int index) => Nth<Image>(index);

    /// <summary>The n-th text (0-based) of this hierarchy.</summary>
    public Text? NthText(int index) => Nth<Text>(index);
}
