/*
 * Builds animation clips out of timed HeroPose keys. Perform splits each pose into one track per
 * body part, all sharing the same key times, then hands the arms to AddArm and the faces to
 * AddFaces. Rock is a three-key Perform that ends on the pose it began with, so its loop joins up.
 * The helpers add to the clip they are given, so a caller may ignore what Showing returns.
 */
namespace Pellum.MetaGame;

/// <summary>Turns a run of poses into a clip for one hero.</summary>
internal static class PoseClips
{
    private const double BlinkAt = 0.9;
    private const double BlinkSeconds = 0.11;
    private const double BreathSeconds = 2.6;

    /// <summary>Drives only what poses leave alone, so it can be layered over any of them.</summary>
    public static Clip Breathing { get; } =
        new Clip("breathing")
            .Looping()
            .On("Torso")
            .Squash(ClipKey.Wave(0.014, BreathSeconds, around: 1))
            .On("Hat")
            .Rotate(ClipKey.Wave(2.2, BreathSeconds, cycles: 2, lag: 0.3))
            .On("Hair")
            .Rotate(ClipKey.Wave(1.8, BreathSeconds, cycles: 2, lag: 0.45));

    extension(HeroFigure figure)
    {
        public Clip Perform(string name, params (double Time, HeroPose Pose)[] keys)
        {
            var clip = new Clip(name)
                .On("Hips")
                .Y(Track(keys, pose => pose.Lift))
                .On("Torso")
                .Rotate(Track(keys, pose => pose.Torso))
                .On("Head")
                .Rotate(Track(keys, pose => pose.Head));
            figure.AddArm(clip, "Left", [.. keys.Select(key => (key.Time, key.Pose.Left))]);
            figure.AddArm(clip, "Right", [.. keys.Select(key => (key.Time, key.Pose.Right))]);
            return figure.AddFaces(clip, [.. keys.Select(key => (key.Time, key.Pose.Face))]);
        }

        /// <summary>A loop from one pose to another and back.</summary>
        public Clip Rock(string name, double seconds, HeroPose from, HeroPose to) =>
            figure.Perform(name, (0, from), (seconds / 2, to), (seconds, from)).Looping();

        /// <summary>Adds a run of faces, with a blink if it is long enough for one.</summary>
        public Clip AddFaces(Clip clip, params (double Time, string Face)[] faces)
        {
            // The eyes open again at 0.9 + 0.11 = 1.01 s, on the face due at that moment. Last
            // throws if no key is that early, so a run needs one at or before 1.01 s.
            var reopens = BlinkAt + BlinkSeconds;
            var shown = faces.Last(key => key.Time <= reopens).Face;
            // A run must last longer than 1.8 s to get a blink. A 3.2 s loop of "smile" becomes
            // smile at 0, blink at 0.9, smile at 1.01, then its later keys; OrderBy slots the two
            // added keys in by time.
            if (faces[^1].Time > 2 * BlinkAt && shown != "cheer")
                faces =
                [
                    .. faces
                        .Append((Time: BlinkAt, Face: "blink"))
                        .Append((Time: reopens, Face: shown))
                        .OrderBy(key => key.Time),
                ];
            return clip.On("Face").Sprite([.. faces.Select(key => (key.Time, $"{figure.Folder}/face-{key.Face}"))]);
        }

        // Grip undoes the three joint angles, so what is held leans by Tilt alone. For OnHip it
        // turns 0 + 42 - 92 - 10 = -60, and -42 + 92 + 10 - 60 = 0, which is upright.
        private void AddArm(Clip clip, string side, (double Time, ArmPose Arm)[] keys) =>
            clip.On($"{side}Arm")
                .Rotate(Track(keys, arm => arm.Shoulder))
                .On($"{side}Forearm")
                .Rotate(Track(keys, arm => arm.Elbow))
                .On($"{side}Grip")
                .Rotate(Track(keys, arm => arm.Tilt - arm.Shoulder - arm.Elbow - arm.Wrist))
                .On($"{side}Hand")
                .Rotate(Track(keys, arm => arm.Wrist))
                .Sprite([.. keys.Select(key => (key.Time, $"{figure.Folder}/hand-{key.Arm.Hand}"))]);
    }

    /// <summary>Shows a prop for as long as the clip plays.</summary>
    public static Clip Showing(this Clip clip, string prop) => clip.On(prop).Active((0, true));

    private static ClipKey[] Track<T>((double Time, T Pose)[] keys, Func<T, float> value) =>
        Array.ConvertAll(keys, key => new ClipKey((float)key.Time, value(key.Pose)));
}
