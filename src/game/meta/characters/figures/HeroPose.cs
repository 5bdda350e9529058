namespace Pellum.MetaGame;

/// <summary>The angles of an arm's joints, as for the arm on the left of the screen. The other mirrors them.</summary>
/// <param name="Tilt">How far what the hand holds leans from upright, however the arm is bent.</param>
internal readonly record struct ArmPose(float Shoulder, float Elbow, float Wrist, string Hand, float Tilt = 0)
{
    public static readonly ArmPose Hanging = new(-14, 10, 0, "open");
    public static readonly ArmPose OnHip = new(-42, 92, 10, "fist");
    public static readonly ArmPose Raised = new(-112, -34, 0, "fist");
    public static readonly ArmPose Waving = new(-74, -76, -12, "open");

    /// <summary>The same arm, bent a little further.</summary>
    public ArmPose Bent(float shoulder, float elbow, float tilt = 0) =>
        this with
        {
            Shoulder = Shoulder + shoulder,
            Elbow = Elbow + elbow,
            Tilt = Tilt + tilt,
        };
}

/// <summary>A whole hero at one moment.</summary>
/// <param name="Face">The face's sprite, without "face-".</param>
/// <param name="Lift">Pixels above the ground.</param>
internal sealed record HeroPose(string Face, float Torso, float Head, ArmPose Left, ArmPose Right, float Lift = 0)
{
    public static HeroPose Idle { get; } = new("smile", -2, 4, ArmPose.Hanging, ArmPose.OnHip);
    public static HeroPose Wave { get; } = new("happy", 3, -6, ArmPose.Waving, ArmPose.OnHip);
    public static HeroPose Cheer { get; } = new("cheer", 0, 5, ArmPose.Raised, ArmPose.Raised);
    public static HeroPose Yes { get; } = new("cheer", -4, 7, new(-52, -112, 0, "fist"), ArmPose.OnHip);
    public static HeroPose Thumbs { get; } = new("sassy", -2, 4, new(-30, -96, 30, "thumb"), ArmPose.OnHip);
    public static HeroPose Sad { get; } = new("sad", -3, -10, new(-15, 8, 8, "open"), new(-15, 8, 8, "open"));
    public static HeroPose Think { get; } = new("puzzled", 2, -8, new(4, 158, 0, "point"), new(-10, 96, 0, "fist"));
    public static HeroPose Serve { get; } = new("happy", -3, 5, new(-58, -88, 56, "flat", 3), ArmPose.OnHip);
    public static HeroPose Fix { get; } = new("happy", 2, -4, ArmPose.OnHip, new(-30, -104, 0, "fist", 16));
    public static HeroPose Shrug { get; } =
        new("concerned", 0, -8, new(-26, -92, 24, "flat"), new(-26, -92, 24, "flat"));

    /// <summary>
    /// The same pose with something in the hand on the left: props hang from that hand alone, and a thumb raised
    /// over one would hide it, so that hand closes round what it holds.
    /// </summary>
    public HeroPose Holding() => Left.Hand == "thumb" ? this with { Left = Left with { Hand = "fist" } } : this;

    /// <summary>The same pose with the trunk and the head turned a little further.</summary>
    public HeroPose Swayed(float torso, float head) => this with { Torso = Torso + torso, Head = Head + head };

    public HeroPose WithLeft(float shoulder, float elbow, float tilt = 0) =>
        this with
        {
            Left = Left.Bent(shoulder, elbow, tilt),
        };

    public HeroPose WithRight(float shoulder, float elbow, float tilt = 0) =>
        this with
        {
            Right = Right.Bent(shoulder, elbow, tilt),
        };
}
