/*
 * Builds the object tree of one projectile and hands its parts to a `SwitcherFishHolderView`,
 * which moves them and switches them on and off. The tree holds both forms a projectile can take:
 * a blade (`Hat`, `Body`, `Shadow`, `Target`, `Trail`) and a twister's beam (`Beam`). Clips find
 * their parts by child name, so the names given in `Build` have to agree with those in `LockOn`
 * and `PowerUpClips.Flying`.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>Assembles a <see cref="SwitcherFishHolderView"/>.</summary>
public static class FishHolderTemplate
{
    private const string Art = "board/power-ups/";
    private const float CargoScale = 0.8f;

    private static readonly Clip LockOn = new Clip("lock-on")
        .On("Mark")
        .Scale((0, 2.2), (0.2, 1, Ease.OutBack))
        .Alpha((0, 0), (0.12, 1))
        .Rotate((0, 0), (3, -540, Ease.Linear));

    private static readonly ParticleRecipe Slipstream = Sparkles(0, 0.4).Trailing(3) with
    {
        Color = ColorChoice.OneOf(Color.White, Palette.Mint),
        Size = (0.14, 0.3),
        Life = (0.3, 0.45),
    };

    public static Template Template { get; } = new("SwitcherFishHolder", Build);

    private static void Build(SceneObject root)
    {
        var shadow = root.AddAirborneSprite("Shadow", "board/fx/shadow").On(BoardMaterials.Item, BoardOrder.Arrivals);
        var target = root.AddChild("Target");
        // The clip scales `Mark` while the view rescales its parent `Target` on each step of the
        // flight, so neither overwrites the other.
        target.AddAirborneSprite("Mark", "board/fx/target", scale: 1.25f).SortingOrder = BoardOrder.Effects;
        target.AddAutoClip(LockOn);

        var trail = root.AddChild("Trail");
        trail.AddSprays(BoardOrder.Effects, Glow(0.8, Palette.Mint, life: 0.3).Trailing(4), Slipstream);
        var body = root.AddChild("Body");
        body.AddAirborneSprite("Streak", "board/fx/trail", scale: 0.7f).Glowing(Palette.Frost.WithAlpha(0.7f), 0.6f);

        var hat = root.AddChild("Hat");
        // `Flying` swings this parent, which leaves the angle and scale of each load free for the
        // view to set.
        var cargo = hat.AddChild("Cargo");
        var (bomb, rocket) = (AddCargo(cargo, "timer"), AddCargo(cargo, "rocket-horizontal"));
        hat.AddAirborneSprite("Blur", Art + "blade-blur");
        hat.AddAirborneSprite("Blade", Art + "blade");
        hat.AddAutoClip(PowerUpClips.Flying);

        root.Add(
            new SwitcherFishHolderView
            {
                Hat = hat,
                Body = body.Transform,
                Shadow = shadow.SceneObject,
                Target = target,
                FishParticles = trail,
                BombSprite = bomb,
                LineblastSprite = rocket,
                Beam = AddBeam(root.AddChild("Beam")),
            }
        );
    }

    /// <summary>It hangs below the blade, and in front so that it can be told at a glance.</summary>
    private static SceneObject AddCargo(SceneObject cargo, string sprite)
    {
        // The view sets the scale of `load` as the cargo pops in, so the fixed `CargoScale` sits
        // on the picture below it. At the pop's peak of 1.2 the picture shows at 1.2 * 0.8 = 0.96.
        var load = cargo.AddChild(sprite, new(0, -0.42f, -0.1f));
        load.AddAirborneSprite("Picture", Art + sprite, scale: CargoScale);
        return load;
    }

    private static TwisterBeam AddBeam(SceneObject beam)
    {
        var ribbon = beam.AddChild("Ribbon");
        return beam.Add(
            new TwisterBeam
            {
                Ribbon = ribbon.Transform,
                Band = AddStrand(ribbon, "board/fx/beam", width: 0.62f),
                Bolt = AddStrand(ribbon, "board/fx/lightning-1", width: 0.7f),
                Dust = beam.AddParticles(Slipstream with { Size = (0.2, 0.42) }, BoardOrder.Effects),
                Star = beam.AddAirborneSprite("Star", "board/fx/twinkle", scale: 1.15f).Transform,
            }
        );
    }

    private static SpriteRenderer AddStrand(SceneObject ribbon, string sprite, float width)
    {
        // Shifted by half its length of 1, so that it reaches from 0 to 1 along the ribbon.
        // Stretching the ribbon to 3 then makes it span 0 to 3, with one end still on the star.
        var strand = ribbon.AddAirborneSprite("Strand", sprite, new(0.5f, 0, 0));
        (strand.Size, strand.SortingOrder) = (new Vector2(1, width), BoardOrder.Effects);
        return strand;
    }
}
