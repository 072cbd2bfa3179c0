/*
 * Checks that a transform's world position, matrix, rotation and scale agree with the chain of
 * local values above it, also after something in that chain has changed. The tests build a chain
 * of three transforms, read or change it, and compare the results with values worked out again by
 * recursion up the parents. One test uses a hand-made expected position instead, so the check does
 * not rest on the recursion alone.
 */
namespace Engine2D.Tests.Core;

/// <summary>World values are kept between changes; every change above a transform must still reach it.</summary>
public class TransformTests
{
    /// <summary>Root (1, 2, 3) turned 30 degrees -> Mid (2, 0, 1) scaled (2, 0.5, 1) -> Leaf (1, 1, -2) turned 45 degrees.</summary>
    private static (Transform root, Transform mid, Transform leaf) BuildChain()
    {
        var root = new GameObject("Root").Transform;
        root.LocalPosition = new Vector3(1, 2, 3);
        root.LocalRotation = 30;
        var mid = new GameObject("Mid").Transform;
        // Parents first and sets the local values afterwards, without keeping the world position,
        // so the numbers below are exactly the local values of the chain.
        mid.SetParent(root, worldPositionStays: false);
        mid.LocalPosition = new Vector3(2, 0, 1);
        mid.LocalScale = new Vector3(2, 0.5f, 1);
        var leaf = new GameObject("Leaf").Transform;
        leaf.SetParent(mid, worldPositionStays: false);
        leaf.LocalPosition = new Vector3(1, 1, -2);
        leaf.LocalRotation = 45;
        return (root, mid, leaf);
    }

    [Theory]
    [InlineData("move the root")]
    [InlineData("turn the root")]
    [InlineData("scale the root")]
    [InlineData("move the middle in the world")]
    [InlineData("hang the middle under another parent")]
    [InlineData("take the middle to the root")]
    [InlineData("move the root, read the middle, move the root again")]
    [InlineData("move the middle, read the leaf, turn the root")]
    public void A_change_above_reaches_the_world_values_of_a_transform_read_before(string change)
    {
        using var host = new HeadlessHost();
        var (root, mid, leaf) = BuildChain();
        var other = new GameObject("Other").Transform;
        other.LocalPosition = new Vector3(-3, 1, 0);
        other.LocalScale = new Vector3(3, 3, 3);
        // Reads all four world values so that they are worked out and kept before the change;
        // without this read a missed update could go unnoticed.
        _ = (leaf.Position, leaf.WorldMatrix, leaf.Rotation, leaf.LossyScale);

        switch (change)
        {
            case "move the root": root.LocalPosition = new Vector3(-4, 0, 1); break;
            case "turn the root": root.LocalRotation = -60; break;
            case "scale the root": root.LocalScale = new Vector3(0.5f, 3, 2); break;
            // Sets a world position below a turned parent, so the local position has to be worked
            // back from it, and the leaf must follow.
            case "move the middle in the world": mid.Position = new Vector3(5, 5, 5); break;
            case "hang the middle under another parent": mid.SetParent(other, worldPositionStays: false); break;
            // Keeps the local values, so the world values change: the root's offset and turn no
            // longer apply to the middle and the leaf.
            case "take the middle to the root": mid.SetParent(null, worldPositionStays: false); break;
            case "move the root, read the middle, move the root again":
                root.LocalPosition = new Vector3(7, 7, 7);
                // Brings the middle up to date while the leaf is still out of date. The second
                // move must then reach the leaf as well, even though it was not read in between.
                _ = mid.Position;
                root.LocalPosition = new Vector3(-2, 3, 0);
                break;
            case "move the middle, read the leaf, turn the root":
                mid.LocalPosition = new Vector3(0, 4, 0);
                _ = leaf.WorldMatrix;
                root.LocalRotation = 90;
                break;
        }

        AssertWorldValues(leaf);
        AssertWorldValues(mid);
    }

    [Fact]
    public void World_values_are_the_ones_the_chain_of_local_values_gives()
    {
        using var host = new HeadlessHost();
        var (_, _, leaf) = BuildChain();

        AssertWorldValues(leaf);
        // Root turns (1, 2) by 30 degrees; Mid at (2, 0) scaled x2; Leaf at (1, 1) in Mid: (2, 0.5) from Mid.
        var expected = new Vector3(1, 2, 3) + Rotate(new Vector3(2, 0, 1) + new Vector3(2, 0.5f, -2), 30);
        // The expected point is about (4.214, 4.433, 2). It is reached by a different calculation
        // than the transform's, so a small distance is allowed for rounding.
        Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4f, $"expected {expected}, got {leaf.Position}");
        // Angles add up along the chain: 30 + 0 + 45.
        Assert.Equal(75f, leaf.Rotation);
        Assert.Equal(new Vector3(2, 0.5f, 1), leaf.LossyScale);
    }

    [Fact]
    public void Setting_a_value_it_already_has_changes_nothing()
    {
        using var host = new HeadlessHost();
        var (root, _, leaf) = BuildChain();
        var before = (leaf.Position, leaf.WorldMatrix);

        // Assigning the current value must leave the results exactly equal, with no rounding
        // drift. The last of the three goes through the world position, which takes a different
        // path from the local one.
        root.LocalPosition = root.LocalPosition;
        root.LocalRotation = root.LocalRotation;
        root.Position = root.Position;

        Assert.Equal(before, (leaf.Position, leaf.WorldMatrix));
    }

    /// <summary>
    /// Turns X and Y about the origin and leaves Z alone; a positive angle takes (1, 0) towards (0,
    /// 1), so 90 degrees gives (0, 1).
    /// </summary>
    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    /// <summary>The kept values against the same values worked out afresh from the local ones up the chain.</summary>
    private static void AssertWorldValues(Transform t)
    {
        var (matrix, rotation, scale) = Fresh(t);
        // A transform without a parent has its local position as its world position; otherwise the
        // parent maps the local point.
        Assert.Equal(t.Parent?.TransformPoint(t.LocalPosition) ?? t.LocalPosition, t.Position);
        // Compared without tolerance, so the recursion has to multiply in the same order as the
        // transform does, or rounding alone could fail the test.
        Assert.Equal(matrix, t.WorldMatrix);
        Assert.Equal(rotation, t.Rotation);
        Assert.Equal(scale, t.LossyScale);
    }

    /// <summary>
    /// Climbs to the root by recursion and combines on the way back, using nothing but local values
    /// and parent links, so no kept world value can slip in.
    /// </summary>
    private static (Matrix3x2 matrix, float rotation, Vector3 scale) Fresh(Transform t)
    {
        // Matrix3x2 works with row vectors, so the leftmost factor applies first: scale, then
        // turn, then move. Another order would also scale or turn the offset.
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                    * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        if (t.Parent is null) return (local, t.LocalRotation, t.LocalScale);
        var (matrix, rotation, scale) = Fresh(t.Parent);
        // The local matrix stands on the left because it applies before the parent's. Rotations
        // are added without wrapping at 360, and scales are multiplied axis by axis without regard
        // to the turns between them.
        return (local * matrix, rotation + t.LocalRotation, scale * t.LocalScale);
    }
}
