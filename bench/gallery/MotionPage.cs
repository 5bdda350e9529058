/*
 * Shows the motion toolkit in two wells: tweened pieces, a truck and a flying blade above, and a
 * small serving scene below. The recipes, clips, graph and cinematic are static descriptions, and
 * Build makes the objects that play them. SERVE plays the cinematic, whose "served" signal reaches
 * the SignalReceiver, which sets the animator's trigger and fires the confetti. The parts are
 * joined by strings alone, so a name changed in a clip or track must be changed on its object too.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Particles;
using Pellum.Engine.Tweening;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Tweens, a rig under an animator, a cinematic, particles and a mesh, all among the UI.</summary>
internal static class MotionPage
{
    /// <summary>
    /// One burst and no Rate, so each Play throws a single handful. The angles lie evenly round 90,
    /// 40 to either side.
    /// </summary>
    private static readonly ParticleRecipe Confetti = new("board/fx/confetti-strip", "board/fx/confetti-curl")
    {
        Burst = 70,
        Life = (1.0, 1.8),
        Speed = (4, 11),
        Angle = (50, 130),
        Gravity = 12,
        Drag = 1,
        Size = (0.2, 0.36),
        Spin = (-360, 360),
        Color = ColorChoice.OneOf(Palette.Gold, Palette.Leave, Palette.Go, Palette.Teal),
    };

    /// <summary>
    /// At 26 a second, living 0.4 to 0.7 seconds, some 10 to 18 stars are alive at once. WorldSpace
    /// leaves them where they were born, so they trail behind the moving icon.
    /// </summary>
    private static readonly ParticleRecipe Stardust = new("board/fx/star-gold")
    {
        Looping = true,
        Rate = 26,
        WorldSpace = true,
        Life = (0.4, 0.7),
        Speed = (0.2, 0.8),
        Size = (0.12, 0.26),
        SizeOverLife = OverLife.Decay,
    };

    /// <summary>
    /// Both waves take 2.4 seconds, so head and body stay in step from loop to loop. The squash
    /// swings round 1, from 0.98 to 1.02, as a swing round 0 would flatten the body.
    /// </summary>
    private static readonly Clip Idle = new Clip("idle")
        .Looping()
        .On("Head")
        .Rotate(ClipKey.Wave(4, seconds: 2.4, lag: 0.1))
        .On("Body")
        .Squash(ClipKey.Wave(0.02, 2.4, around: 1));

    /// <summary>
    /// The arm starts and ends at 0, its rest, so the blends in and out have little to bridge.
    /// </summary>
    private static readonly Clip Wave = new Clip("wave")
        .On("Arm")
        .Rotate((0, 0), (0.2, 16), (0.4, -14), (0.6, 16), (0.8, -14), (1, 0))
        .On("Face")
        .Sprite((0, "characters/customers/granny/face-happy"));

    /// <summary>
    /// To and Then belong to the state just before them: idle goes to wave on the trigger, and wave
    /// returns to idle when it ends. The states go by the names of their clips.
    /// </summary>
    private static readonly AnimatorGraph Customer = new AnimatorGraph(defaultBlend: 0.15f)
        .State(Idle)
        .To("wave", When.Trigger("served"))
        .State(Wave)
        .Then("idle");

    /// <summary>
    /// The dish reaches 330 at 0.8 seconds, waits until 1.9 and is back at 0 by 2.4, so the scene
    /// can be played again from the same place. The signal and the bubble come at 0.7, just before
    /// it arrives.
    /// </summary>
    private static readonly Cinematic Serve = new()
    {
        [0] = new ClipTrack("Dish").Play(
            0,
            new Clip("slide").X((0, 0), (0.8, 330, Ease.OutBack), (1.9, 330), (2.4, 0))
        ),
        [1] = new SignalTrack().Signal(0.7, "served"),
        [2] = new ActivationTrack("Bubble").On(0.7, until: 2),
    };

    public static void Build(RectTransform page, UiRoot ui)
    {
        var frame = page.AddFrame("MOTION", height: 1500f, ribbon: UISprites.RibbonRed);
        AddTweens(frame.AddPlate(UISprites.InsetTeal, 770f, 440f).Top(380f));
        var player = AddCounterScene(frame.AddPlate(UISprites.InsetSky, 770f, 500f).Top(880f));
        frame.AddPill("SERVE", Hue.Orange, () => player.Play()).Bottom(220f).Breathing();
    }

    private static void AddTweens(Image well)
    {
        var truck = well.AddStage(layoutUnitsPerUnit: 62f).At(0f, 50f).SceneObject.AddChild("Truck");
        ToyTruck.Build().AttachTo(truck);
        truck.Add(new RotateLocalAxis { RotationDirection = new(0f, 40f, 0f) });

        var bee = well.AddIcon("board/power-ups/blade", 90f).At(-290f, 60f);
        bee.SceneObject.AddParticles(Stardust);
        bee.Attach(new Orbit());

        var row = well.AddRow(spacing: 40f).Bottom(80f);
        AddPiece("tomato", piece => piece.Transform.PunchScale(new Vector3(0.4f), 0.5f));
        AddPiece("muffin", piece => piece.Transform.LocalJumpTo(piece.Transform.LocalPosition, 120f, 2, 0.8f));
        AddPiece("basil", piece => piece.Transform.ShakeRotation(0.6f, new Vector3(0f, 0f, 40f)));
        AddPiece("cheese", piece => piece.Transform.SpinBy(360f, 0.7f).SetEase(Ease.InOutBack));
        // Two yoyo loops fade the piece out and back in, 0.6 seconds in all, so it ends visible.
        AddPiece("aubergine", piece => piece.FadeTo(0f, 0.3f).SetLoops(2, LoopType.Yoyo));

        void AddPiece(string name, Func<Image, Tween> animate)
        {
            var piece = row.AddIcon("board/pieces/" + name, 110f);
            Tween? running = null;
            // A press during the motion keeps the running tween. Otherwise a second jump would
            // take a place in mid-air as its landing point, and the piece would drift from the
            // row.
            piece.AsButton(() => running = running is { IsActive: true } ? running : animate(piece));
        }
    }

    private static CinematicPlayer AddCounterScene(Image well)
    {
        // The mask cuts off the customer and the dish at the window's edge; the bubble and the
        // confetti are added to the well itself, so they can reach past it.
        var window = well.AddElement("Window", new Mask()).Fill(4f, 4f, 4f, 8f);
        var granny = window.AddRect("Granny").Bottom(-6f, 220f).SceneObject;
        // The part names are those that the clips give to On. The face hangs on the head and the
        // head on the body, so each follows the one that carries it.
        granny
            .AddRig("characters/customers/granny")
            .Part("Arm", "arm", -76, 76)
            .Part("Body", "body", 0, 0)
            .Part("Head", "head", 0, 130, "Body")
            .Part("Face", "face-waiting", 0, 130, "Head");
        var animator = granny.AddAnimator(Customer);

        // The rect holds the offset of -270, so that the dish inside rests at 0, where the slide
        // clip begins and ends.
        window.AddRect("Plate").Bottom(100f, -270f).AddIcon("dishes/burger", 190f).Named("Dish");
        // Starts hidden, and the cinematic's activation track shows it for its stretch of each
        // play.
        well.AddBubble(340f, 150f, tailOnRight: true)
            .Top(110f, -70f)
            .PoppingIn()
            .Hidden()
            .AddLabel("YUM!", TextStyles.Number(70f))
            .At(0f, 10f);
        var confetti = well.AddRect("Confetti").SceneObject.AddParticles(Confetti, playOnEnable: false);
        well.SceneObject.Add<SignalReceiver>()
            .AddReaction(
                "served",
                () =>
                {
                    animator.SetTrigger("served");
                    confetti.Play();
                }
            );
        return well.SceneObject.AddCinematic(Serve);
    }

    /// <summary>Flies its object round a closed curve while the page shows.</summary>
    private sealed class Orbit : Component
    {
        protected override void OnStart()
        {
            // Read at the start, once the icon has been placed, as all the points are measured
            // from it.
            var home = Transform.Position;
            Vector3[] points =
            [
                home + new Vector3(1.5f, 0.6f, 0f),
                home + new Vector3(3f, 0f, 0f),
                home + new Vector3(1.5f, -0.5f, 0f),
                home,
            ];
            // The last point is home and the pace is linear, so one round runs into the next
            // without a jump or a pause.
            Transform.FollowPath(points, 4f, PathType.CatmullRom).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        }
    }
}
