/*
 * Checks how transforms combine, how rotations are ordered, how objects are copied and how a curve
 * is read, with values that can be worked out by hand. Vectors are compared by distance, within
 * 0.001, because rotations give rounded results.
 */
using System.Numerics;

namespace Pellum.Engine.Tests;

public sealed class SceneGraphTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PosesComposeAndFollowAnAncestorThatMoves()
    {
        var root = new SceneObject("root");
        var leaf = root.AddChild("arm", Vector3.UnitX).AddChild("leaf", Vector3.UnitX).Transform;
        AssertNear(new Vector3(2, 0, 0), leaf.Position);

        // The leaf's position was read just before, so a world pose kept from then would show up
        // here. Scaled by 3 and turned by 90 degrees, (2, 0, 0) becomes (0, 6, 0).
        root.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        root.Transform.LocalScale = new Vector3(3);
        AssertNear(new Vector3(0, 6, 0), leaf.Position);

        // Leaving the parent keeps the leaf's pose in the world, so the turn and scale that came
        // from root must now stand in its local values.
        leaf.SetParent(null);
        AssertNear(new Vector3(0, 6, 0), leaf.LocalPosition);
        AssertNear(new Vector3(3), leaf.LocalScale);
        AssertNear(new Vector3(0, 0, 90), leaf.LocalEulerAngles);
    }

    [Fact]
    public void AnglesApplyAboutZThenXThenY()
    {
        // About Z, X goes to Y; about X, Y goes to Z; about Y, Z comes back to X. Any other order
        // of the three ends on another axis.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.Euler(90, 90, 90)));
        // Negative angles come back one full turn higher: -110 as 250 and -50 as 310.
        AssertNear(new Vector3(20, 250, 310), Rotations.Euler(20, -110, -50).ToEuler());
        AssertNear(Vector3.Normalize(new(1, 2, -3)), Vector3.Transform(Vector3.UnitZ, Rotations.Look(new(1, 2, -3))));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesWhatLiesOutside()
    {
        var outside = new SceneObject("outside").Transform;
        var root = new SceneObject("Lamp");
        var bulb = root.AddChild("bulb");
        var links = root.Add(
            new Links
            {
                Inner = bulb.Transform,
                All = [bulb.Transform, outside],
                Uses = 3,
            }
        );
        // The handler captures bulb, so the copy needs a captured bulb of its own; with a shared
        // one, calling copy.Switch would turn off the original.
        links.Switch += () => bulb.SetActive(false);

        var copy = links.Instantiate();
        copy.Switch!();

        var copiedBulb = copy.Transform.Find("bulb")!;
        Assert.Equal("Lamp(Clone)", copy.Name);
        Assert.Same(copiedBulb, copy.Inner);
        Assert.Equal([copiedBulb, outside], copy.All);
        Assert.Equal((true, false), (bulb.ActiveSelf, copiedBulb.SceneObject.ActiveSelf));
        Assert.Equal(0, copy.Uses);
    }

    /// <summary>
    /// Between points the value runs straight: 0.25 gives 2 + 0.25 * 4 = 3, and 2 is halfway from 6
    /// to 0, also 3. Outside them the nearest end holds, and NaN gives the first value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(2f, 3f)]
    [InlineData(9f, 0f)]
    [InlineData(float.NaN, 2f)]
    public void ACurveJoinsItsPointsAndHoldsItsEnds(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 2), (1, 6), (3, 0)).Evaluate(time), 1e-5f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    private sealed class Links : Component
    {
        /// <summary>
        /// The attribute sits on the property's backing field, so a copy starts with 0 and not with
        /// the 3 of its source.
        /// </summary>
        [field: NotCopied]
        public int Uses { get; init; }
        public Transform? Inner { get; init; }
        public List<Transform> All { get; init; } = [];
        public Action? Switch { get; set; }
    }
}
