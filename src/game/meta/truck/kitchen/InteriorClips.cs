/*
 * Holds the motions of the flames, the hanging things, the open sign and the fridge door, as
 * looping clips and as animator graphs. The graphs wait for the chef's parameters: the sign
 * follows a bool, the door answers two triggers and falls shut by itself. Turn and Swing write the
 * clips for the graphs' states.
 */
using static Pellum.MetaGame.ChefParameters;

namespace Pellum.MetaGame;

/// <summary>How the kitchen's furnishings move.</summary>
internal static class InteriorClips
{
    public static Clip Flicker { get; } =
        new Clip("flicker")
            .Looping()
            .ScaleY(ClipKey.Wave(0.16, 0.9, cycles: 4, around: 1))
            .ScaleX(ClipKey.Wave(0.025, 0.9, cycles: 3, around: 1));

    public static AnimatorGraph Sign { get; } =
        new AnimatorGraph(defaultBlend: 0)
            .State("hanging")
            .State(Turn("opening", "closed", "open"))
            .FromAny(When.True(OpenSignBool))
            .To("closing", When.False(OpenSignBool))
            .State(Turn("closing", "open", "closed"));

    /// <summary>For a door whose pivot is its hinge.</summary>
    public static AnimatorGraph FridgeDoor { get; } =
        new AnimatorGraph(defaultBlend: 0.1f)
            .State("shut")
            .State(Swing("ajar", 0.14))
            .FromAny(When.Trigger(CommonTriggerType))
            .Then("shut")
            .State(Swing("wide", -0.3))
            .FromAny(When.Trigger(SignatureTriggerType))
            .Then("shut");

    public static Clip Dangle(double degrees, double lag) =>
        new Clip("dangle").Looping().Rotate(ClipKey.Wave(degrees, seconds: 3.4, lag: lag));

    /// <summary>
    /// The picture changes at 0.15 s, just when the card is squeezed to 0.02 of its width, so the
    /// swap is not seen.
    /// </summary>
    private static Clip Turn(string name, string from, string to) =>
        new Clip(name)
            .Sprite((0, $"kitchen/sign-{from}"), (0.15, $"kitchen/sign-{to}"))
            .ScaleX((0, 1), (0.15, 0.02, Ease.InQuad), (0.45, 1, Ease.OutBack))
            .Rotate((0, 0), (0.35, 11), (0.7, -7), (1.05, 3), (1.4, 0));

    /// <summary>
    /// The width is the door's scale while open: 0.14 leaves a sliver, and -0.3 carries it past
    /// edge-on, mirrored about its pivot.
    /// </summary>
    private static Clip Swing(string name, double width) =>
        new Clip(name).ScaleX(
            (0, 1),
            (0.3, width, Ease.OutQuad),
            (0.95, width),
            (1.2, 1, Ease.InQuad),
            (1.28, 0.95),
            (1.36, 1)
        );
}
