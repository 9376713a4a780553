/*
 * Translates between scene elements and their text paths. Segment names one step and Resolve walks
 * such steps back down from the root, so the two must agree on how siblings are numbered. Nearest
 * lists the existing paths that most resemble a given one.
 */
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
        // Counts same-named siblings before the node. Among cell, icon, cell, cell the last gets
        // same = 2 and becomes "cell[2]", while the first stays "cell".
        for (int i = 0; i < siblings.Count && siblings[i] != node; i++)
            if (siblings[i].Name == node.Name) same++;
        return same == 0 ? node.Name : $"{node.Name}[{same}]";
    }

    /// <summary>
    /// Returns null as soon as one step has no match. Empty parts are dropped, so "a//b" equals
    /// "a/b", and an empty path gives the root.
    /// </summary>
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

    /// <summary>The paths under the root closest to <paramref name="path"/> by edit distance, nearest first.</summary>
    public static IReadOnlyList<string> Nearest(Node root, string path, int count)
    {
        var all = new List<string>();
        foreach (var child in root.Children) Collect(child, "", all);
        // Equal distances are settled by ordinal order, so the result does not depend on tree
        // order.
        return all.OrderBy(p => Distance(p, path)).ThenBy(p => p, StringComparer.Ordinal).Take(count).ToList();
    }

    private static void Collect(Node node, string parentPath, List<string> into)
    {
        string path = parentPath.Length == 0 ? Segment(node) : parentPath + "/" + Segment(node);
        into.Add(path);
        foreach (var child in node.Children) Collect(child, path, into);
    }

    // Levenshtein distance over one row.
    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            // Holds the previous row's value one column to the left, which the loop has already
            // overwritten in row. From "ab" to "b" the last cell goes 1, 1, 1, giving one
            // deletion.
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// "cell[2]" gives ("cell", 2) and "cell[0]" means the same as "cell". A part without a valid
    /// index, such as "cell[x]" or "[2]", is taken whole as a name with index 0.
    /// </summary>
    private static (string Name, int Index) Split(string part)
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
