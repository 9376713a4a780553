using Xiake.Game.Platform;

namespace Xiake.Desktop.Automation;

// Paths of the automation protocol: names from the scene root joined by "/"; a name that an
// earlier sibling already has gets its index among those siblings, as "cell[2]", so every
// path names one element.
public static class NodePaths
{
    public static string Segment(Node node)
    {
        if (node.Parent is not { } parent) return node.Name;
        int same = 0;
        var siblings = parent.Children;
        for (int i = 0; i < siblings.Count && siblings[i] != node; i++)
            if (siblings[i].Name == node.Name) same++;
        return same == 0 ? node.Name : $"{node.Name}[{same}]";
    }

    public static Node? Resolve(Node root, string path)
    {
        Node current = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, index) = Split(part);
            Node? next = null;
            int seen = 0;
            foreach (var child in current.Children)
            {
                if (child.Name != name) continue;
                if (seen++ == index) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    static (string Name, int Index) Split(string part)
    {
        if (part.EndsWith(']'))
        {
            int open = part.LastIndexOf('[');
            if (open > 0 && int.TryParse(part.AsSpan(open + 1, part.Length - open - 2), out int index) && index >= 0)
                return (part[..open], index);
        }
        return (part, 0);
    }
}
