/*
 * Fixes the visibility rules of Node and the widgets built on it. SetShown moves alpha,
 * interaction and hit blocking together; IsShown depends on the alpha of the node and its
 * ancestors, while InUse turns false only at an alpha of exactly 0. Button taps then show that a
 * hidden or non-interactive ancestor blocks its descendants.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class VisibilityTests
{
    [Fact]
    public void SetShownChangesTheWholeGroupTogether()
    {
        var n = new Node("panel");
        n.SetShown(false);
        Assert.Equal((0f, false, false), (n.Alpha, n.Interactive, n.BlocksHits));
        n.SetShown(true);
        Assert.Equal((1f, true, true), (n.Alpha, n.Interactive, n.BlocksHits));
    }

    [Theory]
    // alphas from the root down to the leaf; shown only when every one is exactly 1
    [InlineData(new[] { 1f, 1f, 1f }, true)]
    [InlineData(new[] { 1f, 1f, 0.999f }, false)]
    [InlineData(new[] { 0f, 1f, 1f }, false)]
    [InlineData(new[] { 1f, 0.5f, 1f }, false)]
    public void IsShownNeedsAlphaExactlyOneUpTheTree(float[] alphas, bool shown)
    {
        Node leaf = Chain(alphas);
        Assert.Equal(shown, leaf.IsShown);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.0001f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    public void InUseIsAnyAlphaButExactlyZero(float alpha, bool inUse) =>
        Assert.Equal(inUse, new Text("toast") { Alpha = alpha }.InUse);

    [Fact]
    public void HiddenAncestorDisablesInteractionOfItsSubtree()
    {
        var panel = new Node("panel");
        var button = new Button("ok");
        panel.Add(button);
        int clicks = 0;
        button.Clicked += () => clicks++;

        panel.SetShown(false);
        Assert.False(button.Tap());
        panel.SetShown(true);
        Assert.True(button.Tap());
        // Alpha is still 1 here, so this shows that the flag alone blocks the tap. The refused
        // taps raise no Clicked, which leaves the count at 1.
        panel.Interactive = false;
        Assert.False(button.Tap());
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Links each node under the one before it and returns the last, the leaf. It needs at least
    /// one alpha, as an empty array leaves node null.
    /// </summary>
    private static Node Chain(float[] alphas)
    {
        Node? parent = null, node = null;
        foreach (float a in alphas)
        {
            node = new Node { Alpha = a };
            parent?.Add(node);
            parent = node;
        }
        return node!;
    }
}
