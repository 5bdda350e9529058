/*
 * Builds rigs of named parts on a headless host and checks where they land, with 128 drawing
 * pixels to one world unit. A part may name a parent that is declared after it, as both tests do.
 */
using System.Numerics;
using Pellum.Engine.Animation;

namespace Pellum.Engine.Tests;

public sealed class CutoutRigTests
{
    [Fact]
    public void PartsKeepTheirPlaceInTheDrawingAndFollowWhatCarriesThem()
    {
        using var host = new HeadlessHost();
        var figure = new SceneObject("Figure");
        var rig = figure
            .AddRig("board/fx")
            .Part("Hand", "dot", -256, 128, parent: "Arm")
            .Part("Torso", "glow", 0, 0)
            .Part("Arm", null, -128, 128, parent: "Torso", angle: 30, mirrored: true);
        var hand = rig["Hand"].Transform;
        AssertNear(new Vector3(-2, 1, 0), hand.Position);
        // A drawing pixel is one local unit, so 128 of them make UnitX; the hand shows nothing of
        // the arm's mirroring or its 30 degrees.
        AssertNear(Vector3.UnitX, hand.TransformPoint(new Vector3(128, 0, 0)) - hand.Position);
        AssertNear(new Vector3(2.625f, 1.625f, 0), rig.Bounds.Size);

        // The clip's keys at time 0 apply at once, without a step of the host: turning the torso
        // by 90 degrees takes the hand from (-2, 1) to (-1, -2).
        figure.AddAutoClip(new Clip("bow").On("Torso").Rotate((0, 90)).On("Hand").Sprite((0, "board/fx/star")));
        AssertNear(new Vector3(-1, -2, 0), hand.Position);
        Assert.Equal("board/fx/star", rig["Hand"].Sprite!.Key);
    }

    [Fact]
    public void PartsPlacedFromAMirroredParentMirrorWithIt()
    {
        using var host = new HeadlessHost();
        var rig = new SceneObject("Figure")
            .AddRig("board/fx", fromParents: true)
            .Part("Hand", "dot", 0, -128, parent: "Arm")
            .Part("Arm", null, -128, 0, parent: "Right", angle: -90)
            .Part("Right", null, 0, 128, mirrored: true);
        // Right stands at (0, 1) and mirrors the arm's offset, which puts the arm at (1, 1). The
        // arm's -90 degrees turn (0, -1) into (-1, 0), mirrored to (1, 0), so the hand is at (2,
        // 1).
        AssertNear(new Vector3(2, 1, 0), rig["Hand"].Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, was {actual}.");
}
