/*
 * Checks the node tree: counting images and texts, cloning, path lookup, destroying children and
 * moving a node between parents. Most tests build the same Cell, a button with nested images and
 * texts whose layout makes depth-first order differ from level order. Clones are compared with
 * their template through the strings that Describe makes for every node.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class HierarchyTests
{
    // cell (Button, image 0) > [icon (Image 1) > [badge (Image 2)], name (Text 0), bar (Image 3) > [value (Text 1)]]
    private static Button Cell()
    {
        // Values are set away from the defaults here so that a property lost in cloning shows up
        // in the comparison.
        var cell = new Button("cell") { Width = 100, Height = 120, Color = Color.FromGrey(0.5f), Sprite = "bg" };
        var icon = new Image("icon") { Sprite = "newp/3", FillAmount = 0.25f };
        icon.Add(new Image("badge"));
        cell.Add(icon);
        cell.Add(new Text("name") { Content = "<color=#FF0000FF>剑</color>", FontSize = 28, Alignment = TextAlignment.Left });
        var bar = new Image("bar");
        bar.Add(new Text("value") { Content = "12" });
        cell.Add(bar);
        return cell;
    }

    /// <summary>
    /// Depth first puts badge, a grandchild, before bar; the count includes the starting node as
    /// number 0.
    /// </summary>
    [Theory]
    [InlineData(0, "cell")]
    [InlineData(1, "icon")]
    [InlineData(2, "badge")]
    [InlineData(3, "bar")]
    public void NthImageCountsTheNodeItselfFirstInPreOrder(int n, string name) =>
        Assert.Equal(name, Cell().NthImage(n)!.Name);

    [Fact]
    public void NthTextAndLabelFollowPreOrder()
    {
        Button cell = Cell();
        Assert.Equal("name", cell.NthText(0)!.Name);
        Assert.Equal("value", cell.NthText(1)!.Name);
        Assert.Null(cell.NthText(2));
        Assert.Same(cell.NthText(0), cell.Label);
    }

    [Fact]
    public void CloneUnderCopiesStructureAndValuesButNotHandlers()
    {
        Button template = Cell();
        int templateClicks = 0;
        template.Clicked += () => templateClicks++;
        var list = new Node("list");

        Button copy = Node.Instantiate(template, list);
        // Tapping the copy must leave the template's handler uncalled.
        copy.Tap();

        Assert.Same(list, copy.Parent);
        Assert.Equal(0, templateClicks);
        Assert.Equal(
            template.SelfAndDescendants().Select(Describe),
            copy.SelfAndDescendants().Select(Describe));
        // Equal descriptions alone would also pass if the copy shared nodes with its template, so
        // this rules out common instances.
        Assert.Empty(template.SelfAndDescendants().Intersect(copy.SelfAndDescendants()));

        copy.NthText(0)!.Content = "changed";
        Assert.Equal("<color=#FF0000FF>剑</color>", template.NthText(0)!.Content);
    }

    [Fact]
    public void FindPathAndDestroyChildren()
    {
        var root = new Node("canvas");
        var list = new Node("list");
        root.Add(list);
        Button a = Node.Instantiate(Cell(), list);

        // A path starts below the node it is searched from, so the root's own name, "canvas", does
        // not appear. The clone keeps the template's name "cell".
        Assert.Same(a.Find("bar/value"), root.Find("list/cell/bar/value"));
        Assert.Equal("list/cell/bar/value", a.Find("bar/value")!.Path);
        Assert.Null(root.Find("list/nothing"));

        list.DestroyChildren();
        Assert.Empty(list.Children);
        // Destroying also clears the child's link to its parent.
        Assert.Null(a.Parent);
    }

    [Fact]
    public void AddingMovesANodeAndRefusesCycles()
    {
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        a.Add(c);
        b.Add(c);
        // Adding to b removes c from a, so a node has a single parent.
        Assert.Empty(a.Children);
        Assert.Same(b, c.Parent);
        // b has no parent, so the expression yields b itself. As c already lies under b, adding b
        // to c would close a loop.
        Assert.Throws<InvalidOperationException>(() => c.Add(b.Parent ?? b));
    }

    /// <summary>
    /// The runtime type name is included, so a Button cloned as a plain Image would not match.
    /// </summary>
    private static string Describe(Node n) => n switch
    {
        Text t => $"{t.GetType().Name} {t.Name} {t.Content} {t.FontSize} {t.Alignment} {t.Color}",
        Image i => $"{i.GetType().Name} {i.Name} {i.Sprite} {i.Color} {i.FillAmount} {i.Width}x{i.Height}",
        _ => $"{n.GetType().Name} {n.Name}",
    };
}
