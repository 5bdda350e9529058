/*
 * Assembles a customer from separate pictures and gives the figure an animator with three looping
 * clips. The integer parameter named by Mood picks the clip, and CustomerView writes it when the
 * customer's feelings change. Clips address the rig's parts by name and the faces by file name, so
 * a new customer needs the same set of pictures in a folder of their own.
 */
using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>How a customer feels.</summary>
public enum CustomerMood
{
    /// <summary>
    /// The numeric values choose the clips in Graph, so the order here and the order there must
    /// agree.
    /// </summary>
    Waiting,

    /// <summary>Has caught the bag, and waves.</summary>
    Happy,
    /// <summary>
    /// Leaves without a bag; the arm is hidden and the head hangs to one side.
    /// </summary>
    Sad,
}

/// <summary>Builds the bust of a customer, whose animator acts out a <see cref="CustomerMood"/>.</summary>
public static class CustomerFigure
{
    public const string Mood = "mood";

    /// <summary>Everyone who comes to the truck, by the folder of their pictures.</summary>
    public static IReadOnlyList<string> Names { get; } = ["granny", "kid", "builder", "skater", "sailor", "gent"];

    /// <summary>
    /// The figure comes back hidden. CustomerView switches on one of them at a time.
    /// </summary>
    public static Animator AddTo(SceneObject parent, string name)
    {
        var folder = $"characters/customers/{name}";
        var figure = parent.AddChild(name);
        var rig = figure
            .AddRig(folder, fromParents: true)
            .Part("Arm", "arm", -76, 76, "Body")
            .Part("Body", "body", 0, 0)
            .Part("Head", "head", 0, 130, "Body")
            .Part("Face", "face-waiting", 0, 0, "Head")
            .Part("Bag", "characters/props/paper-bag-1", 74, 128, "Body", angle: -8);
        rig.SortingOrder = KitchenView.CustomerOrder;
        // The bag stays out of sight until the Happy clip switches it on.
        rig["Bag"].SceneObject.SetActive(false);
        rig["Bag"].Transform.LocalScale = new Vector3(1.1f);
        return figure.Hidden().AddAnimator(Graph(folder));
    }

    private static AnimatorGraph Graph(string folder)
    {
        var graph = new AnimatorGraph(defaultBlend: 0.12f);
        // Index pairs each clip with its place in the array: Waiting gets 0, Happy 1 and Sad 2,
        // the values of CustomerMood. A clip added out of order would play for the wrong mood.
        foreach (var (mood, clip) in new[] { Waiting(folder), Happy(folder), Sad(folder) }.Index())
            graph.State(clip.Looping()).FromAny(When.Equal(Mood, mood));
        return graph;
    }

    /// <summary>Waves hello, then sways and blinks.</summary>
    private static Clip Waiting(string folder)
    {
        // The waves below fit whole cycles into this length, so the loop closes without a jump: 4
        // squashes of 2.25 seconds, 2 sways of 4.5 and 3 nods of 3.
        const double Seconds = 9;
        // The angle of the arm at rest. The wave starts and ends here, and the arm is hidden at
        // 2.3 seconds, when it is back down.
        const double Lowered = 125;
        var (waiting, blink, happy) = ($"{folder}/face-waiting", $"{folder}/face-blink", $"{folder}/face-happy");
        return new Clip("waiting")
            .On("Body")
            .Squash(ClipKey.Wave(0.015, Seconds, cycles: 4, around: 1))
            .Rotate(ClipKey.Wave(1.5, Seconds, cycles: 2))
            .On("Head")
            .Rotate(ClipKey.Wave(4, Seconds, cycles: 3, lag: 0.2))
            .On("Arm")
            .Rotate((0, Lowered), (0.5, -12), (0.8, 12), (1.1, -12), (1.4, 12), (1.7, -12), (2.3, Lowered))
            .Active((0, true), (2.3, false))
            .On("Face")
            .Sprite((0, happy), (2, waiting), (3.4, blink), (3.52, waiting), (6.6, blink), (6.72, waiting));
    }

    /// <summary>
    /// Body, head and arm share a period of 0.44 seconds, which keeps the bounce and the wave in
    /// step. The squash ends on the 0.92 it began with, so it repeats smoothly.
    /// </summary>
    private static Clip Happy(string folder) =>
        new Clip("happy")
            .On("Body")
            .Squash((0, 0.92), (0.22, 1.07, Ease.OutQuad), (0.44, 0.92, Ease.InQuad))
            .On("Head")
            .Rotate(ClipKey.Wave(5, 0.44))
            .On("Arm")
            .Rotate(ClipKey.Wave(12, 0.44))
            .On("Bag")
            .Active((0, true))
            .On("Face")
            .Sprite((0, $"{folder}/face-happy"));

    /// <summary>
    /// The head swings around -9 degrees instead of upright.
    /// </summary>
    private static Clip Sad(string folder) =>
        new Clip("sad")
            .On("Head")
            .Rotate(ClipKey.Wave(3, 0.9, around: -9))
            .On("Arm")
            .Active((0, false))
            .On("Face")
            .Sprite((0, $"{folder}/face-sad"));
}
