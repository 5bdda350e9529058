/*
 * Builds the four power-up pieces, each through `PowerUp`, which lays out the same skeleton for
 * all of them: `Visuals` with the body and its aura, and `Appear` with the fanfare. A `Dress`
 * method then fills the body and returns a `PowerUpLooks` that says which optional parts this kind
 * has. Kinds with a wind-up carry two versions of themselves, `Resting` and a hidden `Working`,
 * which `PowerUpLooks.ShowWorking` swaps.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The four power-ups: the juice rocket, the kitchen timer, the blender blade and the rainbow twister.</summary>
public static class PowerUpTemplates
{
    private const string Art = "board/power-ups/";

    private static readonly Vector3 Behind = new(0, 0, 0.2f);
    /// <summary>
    /// Shared by the resting and the working timer, so that the hand stays on the same spot when
    /// one replaces the other.
    /// </summary>
    private static readonly Vector3 Axle = new(0, -0.023f, 0);

    private static readonly ParticleRecipe Twinkles = Sparkles(0, 0.1).Streaming(1.6f) with
    {
        Shape = EmitterShape.Ring(0.38f),
        Life = (0.5, 0.8),
        Size = (0.18, 0.32),
        SizeOverLife = OverLife.Swell,
    };

    /// <summary>
    /// The glow has to stay first, because `AddFanfare` gives the first system its own material and
    /// order, and returns it.
    /// </summary>
    private static readonly ParticleRecipe[] Fanfare =
    [
        Glow(3, Palette.Gold),
        Ring(2.6, Palette.Sunlight, life: 0.3),
        Streaks(8, 1.7, Palette.Glitter) with
        {
            Shape = EmitterShape.Ring(0.4f),
        },
        Stars(5, 1.4),
    ];

    private static readonly ParticleRecipe Charge = Streaks(0, 0, Palette.Glitter)
        .Gathering(1.3f, 0.25)
        .Streaming(40) with
    {
        Size = (0.18, 0.32),
        SizeOverLife = OverLife.Swell,
    };

    public static Template Rocket { get; } = PowerUp(SwitcherTags.StripPiece, PowerUpClips.RocketIdle, DressRocket);

    public static Template Timer { get; } = PowerUp(SwitcherTags.BombPiece, PowerUpClips.TimerIdle, DressTimer);

    public static Template Blade { get; } = PowerUp(SwitcherTags.FishPiece, PowerUpClips.BladeIdle, DressBlade);

    public static Template Twister { get; } =
        PowerUp(SwitcherTags.ColorBombPiece, PowerUpClips.TwisterIdle, DressTwister);

    /// <summary>
    /// The tag's text becomes the template's name. The initialiser runs from top to bottom, so
    /// `dress` has made the children by the time the idle clip that moves them is attached.
    /// `Entrance` moves the body itself and the idle clips only what is inside it, so the two can
    /// overlap without fighting over one transform.
    /// </summary>
    private static Template PowerUp(SwitcherTags tag, Clip idle, Func<SceneObject, PowerUpLooks> dress) =>
        new(
            $"{tag}",
            root =>
            {
                var visuals = root.AddChild("Visuals");
                var body = visuals.AddChild(SwapClips.Body);
                root.Add(
                    new BoostedPieceView(tag)
                    {
                        Visuals = visuals,
                        VfxRoot = AddAura(visuals),
                        Looks = dress(body),
                        Idle = body.AddAutoClip(idle),
                        AppearVFX = AddFanfare(root.AddChild("Appear")),
                        Anim = root.AddClips(SwapClips.Over, SwapClips.Under, PowerUpClips.Entrance),
                    }
                );
            }
        );

    /// <summary>
    /// A sibling of the body, so `Entrance` doesn't scale or tilt it. `Shine` turns only the `Aura`
    /// child, and the twinkles beside it keep their own frame.
    /// </summary>
    private static SceneObject AddAura(SceneObject visuals)
    {
        var aura = visuals.AddChild("VfxRoot");
        aura.AddItemSprite("Aura", Art + "aura", Behind, scale: 1.15f).Additive = 0.5f;
        aura.AddParticles(Twinkles, BoardOrder.Effects);
        aura.AddAutoClip(PowerUpClips.Shine);
        return aura;
    }

    /// <summary>
    /// None of the systems plays on being enabled, so whoever holds the returned one has to start
    /// the fanfare. The glow takes the item material, which clips it to the tiles, while the rest
    /// stay at the order of the effects.
    /// </summary>
    private static ParticleSystem AddFanfare(SceneObject appear)
    {
        var systems = Array.ConvertAll(
            Fanfare,
            recipe => appear.AddParticles(recipe, BoardOrder.Effects, playOnEnable: false)
        );
        (systems[0].SharedMaterial, systems[0].SortingOrder) = (BoardMaterials.Item, BoardOrder.Glows);
        return systems[0];
    }

    private static PowerUpLooks DressRocket(SceneObject body)
    {
        return new() { Vertical = Pointing("Vertical", 90), Horizontal = Pointing("Horizontal", 0) };

        // Only the nozzle is turned, since each direction has a rocket picture of its own:
        // "Vertical" loads "rocket-vertical". Turning it by 90 degrees moves the flame from
        // (-0.36, 0) to (0, -0.36), which is below the upright rocket.
        SceneObject Pointing(string way, float angle)
        {
            var rocket = body.AddChild(way);
            var nozzle = rocket.AddChild("Nozzle");
            nozzle.Transform.SetAngle(angle);
            nozzle.AddItemSprite("Flame", Art + "rocket-flame", new(-0.36f, 0, 0), scale: 0.34f);
            rocket.AddItemSprite("Rocket", Art + "rocket-" + way.ToLowerInvariant(), scale: 0.94f);
            return rocket;
        }
    }

    private static PowerUpLooks DressTimer(SceneObject body)
    {
        var resting = body.AddChild("Resting");
        resting.AddItemSprite("Case", Art + "timer-body-large");
        resting.AddItemSprite("Hand", Art + "timer-hand-large", Axle);
        resting.AddItemSprite("Ringing", Art + "timer-ringing");

        // Hidden from the start, so that only `Resting` shows until `ShowWorking(true)`. Its
        // pictures are airborne ones, which the board's edge doesn't cut off as it does the
        // resting ones.
        var working = body.AddChild("Working").Hidden();
        working.AddAirborneSprite("Rays", "board/fx/rays", scale: 0.62f).Glowing(Palette.Gold);
        working.AddParticles(Charge, BoardOrder.Effects);
        working.AddParticles(Ring(2.2, Palette.Pink).Streaming(4), BoardOrder.Effects);
        // Groups case, hand and ringing, so that the alarm shakes them as one while the rays turn
        // on their own.
        var timer = working.AddChild("Timer");
        timer.AddAirborneSprite("Case", Art + "timer-body-large");
        timer.AddAirborneSprite("Hand", Art + "timer-hand-large", Axle);
        timer.AddAirborneSprite("Ringing", Art + "timer-ringing", scale: 1.1f);
        working.AddAutoClip(PowerUpClips.TimerAlarm);
        return new() { Resting = resting, Working = working };
    }

    private static PowerUpLooks DressBlade(SceneObject body)
    {
        // Beside the blade and not under it, so the shadow stays put while `BladeIdle` spins the
        // blade. With no `Resting` or `Working` in the looks, `ShowWorking` does nothing for this
        // kind.
        body.AddItemSprite("Shadow", "board/fx/shadow", new(0.03f, -0.06f, 0.1f));
        body.AddItemSprite("Blade", Art + "blade");
        return new();
    }

    private static PowerUpLooks DressTwister(SceneObject body)
    {
        var resting = body.AddItemSprite("Resting", Art + "twister-large").SceneObject;
        var working = body.AddChild("Working").Hidden();
        working.AddAirborneSprite("Swirl", Art + "twister-swirl", Behind, scale: 0.85f).Additive = 0.25f;
        working
            .AddAirborneSprite("Halo", "board/fx/glow", Behind, scale: 1.5f)
            .Glowing(Color.White.WithAlpha(0.7f), 0.3f);
        // `with` makes a changed copy, so the timer's `Charge` keeps its own colour.
        working.AddParticles(Charge with { Color = Palette.Rainbow }, BoardOrder.Effects);
        working.AddAirborneSprite("Twister", Art + "twister-large");
        working.AddParticles(Sparkles(0, 1.1).Streaming(18) with { Size = (0.12, 0.28) }, BoardOrder.Airborne);
        working.AddAutoClip(PowerUpClips.Twisting);
        return new() { Resting = resting, Working = working };
    }
}
