/*
 * Shows a burner by the number of hits taken, from 0 to MaxHealth. It keeps no count of its own:
 * the caller passes the hits, and ShowHits derives picture and flames from that number alone.
 * TakeHit shows one hit more than it is given, plays the effect at the ring concerned and returns
 * the sound for the caller to play. Rings and Flames share one index, which ties lid, flame and
 * effect to the same place.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The four rings of a burner. The first four hits knock off their lids and the next four light them.</summary>
public sealed class Burner : Component
{
    public const int MaxHealth = 2 * LID_AMOUNT;

    private const int LID_AMOUNT = 4;
    private const int PoolSize = 2;

    /// <summary>
    /// The order matters: hit 1 and hit 5 both fall on the first ring, hit 2 and hit 6 on the
    /// second, and so on.
    /// </summary>
    private static readonly Vector3[] Rings =
    [
        new(-0.44f, 0.48f, 0),
        new(0.44f, 0.48f, 0),
        new(-0.44f, -0.3f, 0),
        new(0.44f, -0.3f, 0),
    ];

    private static readonly Sprite[] ExplosiveSprites =
    [
        .. Enumerable.Range(0, MaxHealth + 1).Select(hits => Sprite.Get($"board/blockers/burner-{hits}")),
    ];

    private static readonly Clip Flicker = new Clip("flicker")
        .Looping()
        .Squash(ClipKey.Wave(0.12, seconds: 0.36, around: 1))
        .Rotate(ClipKey.Wave(5, seconds: 0.36, lag: 0.1));

    private static readonly Template LidVfx = Effect.Of(
        "BurnerLidVFX",
        Streaks(6, 1.1, Palette.Glitter),
        Toss("board/blockers/burner-lid", 0.8),
        Flash(1.3, life: 0.12)
    );

    private static readonly Template IgniteVfx = Effect.Of(
        "BurnerIgniteVFX",
        Glow(2.2, Palette.Orange),
        Fire(5, 0.6, size: 0.7)
    );

    public required SpriteRenderer Picture { get; init; }

    /// <summary>One for each ring, in the order in which they are lit.</summary>
    public required SceneObject[] Flames { get; init; }

    public static Burner AddTo(SpriteRenderer picture)
    {
        var root = picture.SceneObject.AddChild("Burner");
        return root.Add(
            new Burner { Picture = picture, Flames = Array.ConvertAll(Rings, ring => AddFlame(root, ring)) }
        );
    }

    public void ShowHits(int hits)
    {
        // Hits beyond MaxHealth show the last picture. There is no lower bound, so hits must not
        // be negative.
        Picture.Sprite = ExplosiveSprites[Math.Min(hits, MaxHealth)];
        for (int ring = 0; ring < Flames.Length; ring++)
            Flames[ring].SetActive(hits > LID_AMOUNT + ring);
    }

    /// <returns>What it sounds like.</returns>
    public LuvraEventsEnums TakeHit(int hitsBefore)
    {
        bool losesLid = hitsBefore < LID_AMOUNT;
        ShowHits(hitsBefore + 1);
        // With 5 hits before, the lids are gone and 5 % 4 gives ring 1, the one that ShowHits(6)
        // has just lit. Rings are local places, so they are turned into world ones for the effect.
        Effect.Play(losesLid ? LidVfx : IgniteVfx, Transform.TransformPoint(Rings[hitsBefore % LID_AMOUNT]));
        return losesLid
            ? LuvraEventsEnums.G_Com_BigExplosive_Stove_Metal_Layer_Removed_Play
            : LuvraEventsEnums.G_Com_BigExplosive_Stove_Fire_Turns_On_Play;
    }

    protected override void OnCreate()
    {
        Effect.Pool(LidVfx, PoolSize);
        Effect.Pool(IgniteVfx, PoolSize);
    }

    private static SceneObject AddFlame(SceneObject root, Vector3 ring)
    {
        var flame = root.AddItemSprite("Flame", "board/fx/flame", ring + new Vector3(0, -0.12f, -0.01f), scale: 0.8f)
            .Hidden();
        flame.AddAutoClip(Flicker);
        return flame;
    }
}
