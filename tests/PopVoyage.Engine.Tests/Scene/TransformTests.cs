/*
 * Checks how nodes combine their local position, rotation and scale with those of their ancestors,
 * and how being active passes down the tree. The nodes are built directly, without a host or
 * scene, because these values follow from the tree alone. Most tests read a world value, change
 * something above the node and read it again, so a value that was remembered and not refreshed
 * would show. Rotations are in degrees, counter-clockwise.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Allows a small distance, since rotating through sine and cosine leaves rounding errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var parent = new Node("p") { LocalPosition = new Vector2(10, 0), LocalRotation = 90, LocalScale = new Vector2(2, 2) };
        var child = new Node("c", parent) { LocalPosition = new Vector2(1, 0) };

        // Scale applies first, then rotation, then the parent's position: (1, 0) becomes (2, 0),
        // turns to (0, 2) and lands at (10, 2).
        Near(new Vector2(10, 2), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        Near(new Vector2(2, 2), child.LossyScale);

        parent.LocalPosition = new Vector2(0, 0);
        Near(new Vector2(0, 2), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_placement_only_when_asked(bool keep)
    {
        var a = new Node("a") { LocalPosition = new Vector2(3, 4) };
        var b = new Node("b") { LocalPosition = new Vector2(-5, 1), LocalRotation = 30 };
        var child = new Node("c", a) { LocalPosition = new Vector2(1, 1) };
        // World position (4, 5), from (3, 4) plus (1, 1). Keeping it under the turned parent needs
        // a new local position; without keeping, the local (1, 1) stays and the node moves in the
        // world.
        var before = child.Position;

        child.SetParent(b, keep);

        if (keep) Near(before, child.Position);
        else Near(new Vector2(1, 1), child.LocalPosition);
        Assert.Same(b, child.Parent);
        Assert.DoesNotContain(child, a.Children);
    }

    [Fact]
    public void Setting_world_position_under_a_turned_parent_lands_there()
    {
        // Turn, scale and offset are all set, so the setter has to undo each of them to find the
        // right local position.
        var parent = new Node("p") { LocalPosition = new Vector2(1, 1), LocalRotation = 45, LocalScale = new Vector2(0.5f, 0.5f) };
        var child = new Node("c", parent) { Position = new Vector2(-2, 7) };
        Near(new Vector2(-2, 7), child.Position);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        var root = new Node("r");
        var child = new Node("c", root);
        root.SetActive(false);
        // The node's own switch stays on; only the combined state reflects the parent.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void World_rotation_and_scale_follow_a_later_change_above_or_a_new_parent()
    {
        var top = new Node("t") { LocalRotation = 10, LocalScale = new Vector2(2, 3) };
        var middle = new Node("m", top) { LocalRotation = 20 };
        var child = new Node("c", middle) { LocalScale = new Vector2(0.5f, 1) };
        Assert.Equal(30, child.Rotation, 3);
        // Rotations add up, 10 + 20 = 30. Scales multiply per axis, (2 * 0.5, 3 * 1) = (1, 3), and
        // the turn of the middle node doesn't mix the axes.
        Near(new Vector2(1, 3), child.LossyScale);

        top.LocalRotation = -40;
        top.LocalScale = Vector2.One;
        // The change is two levels up: -40 + 20 = -20, while the scale falls back to the child's
        // own.
        Assert.Equal(-20, child.Rotation, 3);
        Near(new Vector2(0.5f, 1), child.LossyScale);

        var other = new Node("o") { LocalRotation = 5, LocalScale = new Vector2(4, 4) };
        // The local values stay and now combine with the new parent: rotation 5 + 0, scale (4 *
        // 0.5, 4 * 1).
        child.SetParent(other, worldPositionStays: false);
        Assert.Equal(5, child.Rotation, 3);
        Near(new Vector2(2, 4), child.LossyScale);
    }

    [Fact]
    public void Active_in_hierarchy_follows_switches_and_moves_anywhere_above()
    {
        var root = new Node("r");
        var middle = new Node("m", root);
        var leaf = new Node("l", middle);
        var off = new Node("off");
        off.SetActive(false);

        middle.SetActive(false);
        root.SetActive(false);
        // The middle node is switched on again while the root is still off, so the leaf must stay
        // inactive until the root follows.
        middle.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Moving under an inactive node switches off the whole branch, including the leaf one
        // level further down.
        middle.SetParent(off);
        Assert.False(leaf.ActiveInHierarchy);
        off.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        // Once detached, the leaf has no ancestors, so switching off its former one no longer
        // affects it.
        leaf.SetParent(null);
        off.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);
    }
}
