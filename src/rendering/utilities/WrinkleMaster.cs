/*
 * Turns the bend of chosen joints into shader weights. At start it looks up the Animator and lists
 * the joints under both root objects. Each update then compares every enabled controller's
 * animated joint with its resting twin and sends the results to Mat as one vector. The weights
 * come from Controllers alone, not from the crawled lists.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Tells a character's material how far chosen joints are bent from rest, so that it can show wrinkles.</summary>
public sealed class WrinkleMaster : Component
{
    public static readonly ShaderProperty WeightsShaderID = "_WrinkleWeights";

    private const float SameRotationDot = 0.999999f;

    /// <summary>
    /// The numeric value is the index into the weight vector: Red fills X and Green fills Y, so
    /// reordering these moves the weights to other components.
    /// </summary>
    public enum WrinkleArea
    {
        Red,
        Green,
    }

    public required Material Mat { get; init; }
    public SceneObject? PoseRootObject { get; init; }
    public SceneObject? RestRootObject { get; init; }
    public SceneObject? AnimatorControllerObject { get; init; }

    /// <summary>Of two controllers of one area, the later counts.</summary>
    public List<WrinkleController> Controllers { get; } = [];
    public List<Transform> PoseObjectList { get; } = [];
    public List<Transform> RestObjectList { get; } = [];
    public Animator? Anim { get; private set; }

    /// <summary>Lists a hierarchy breadth first.</summary>
    public static void Crawl(Transform start, List<Transform> output)
    {
        output.Clear();
        output.Add(start);
        // Count is read again on each pass, so children appended here are visited in their turn; a
        // foreach would throw once the list changed.
        for (int i = 0; i < output.Count; i++)
            output.AddRange(output[i].Children);
    }

    public void Crawl()
    {
        if (PoseRootObject.IsAlive())
            Crawl(PoseRootObject.Transform, PoseObjectList);
        if (RestRootObject.IsAlive())
            Crawl(RestRootObject.Transform, RestObjectList);
    }

    protected override void OnStart()
    {
        if (AnimatorControllerObject.IsAlive())
        {
            Anim = AnimatorControllerObject.Get<Animator>();
            Log.Info($"Got this animation controller: {Anim?.Name}");
        }

        Crawl();
    }

    protected override void OnUpdate()
    {
        // Starting from zero each time lets an area drop back to 0 when its controller is disabled
        // or removed.
        var weights = Vector4.Zero;
        foreach (var controller in Controllers)
        {
            if (!controller.Disable)
                weights[(int)controller.WrinkleAreaChoice] = controller.Weight;
        }

        Mat.SetVector(WeightsShaderID, weights);
    }

    /// <summary>A joint of the animated skeleton, and the same joint of a copy that stays at rest.</summary>
    public readonly record struct WrinkleController(
        Transform PoseTransform,
        Transform RestTransform,
        WrinkleArea WrinkleAreaChoice,
        float MaxAngle = 20,
        bool ReverseWeighing = false,
        bool Disable = false
    )
    {
        internal float Weight
        {
            get
            {
                var (pose, rest) = (PoseTransform.LocalRotation, RestTransform.LocalRotation);
                // For unit rotations this dot means about 0.16 degrees, so smaller differences
                // count as no bend.
                float angle = Quaternion.Dot(pose, rest) > SameRotationDot ? 0 : Rotations.Angle(pose, rest);
                // With MaxAngle 20, an angle of 5 gives 0.25, or 0.75 when reversed.
                return ReverseWeighing
                    ? MathUtil.InverseLerp(MaxAngle, 0, angle)
                    : MathUtil.InverseLerp(0, MaxAngle, angle);
            }
        }
    }
}
