/*
 * Shows a board in the colour that its data holds, and keeps picture, sound and burst in step with
 * that colour. SetupVisual picks the sprite, OnSpawn can strip the colour from a newly spawned
 * board, and OnDeath chooses its sound and tint from what is left in the data. Nothing is stored
 * in the view itself, so a change of colour has to reach the data to last.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A painted board, which only a match of its own colour breaks. A bare one gives way to any.</summary>
public sealed class ColorBlockerView() : FallingBlockerView(SwitcherTags.ColorBlocker)
{
    private const int PoolSize = 4;
    private const int Neutral = -1;

    private static readonly ColorLooks SpriteMap = new("board/blockers/painted-board");

    private static readonly Template DeathVfx = Effect.Tinted(
        "PaintedBoardVFX",
        Ring(2, Color.White),
        Debris(8, 0.42, "board/fx/shard-1", "board/fx/shard-2", "board/fx/shard-3"),
        root => root.AddSprays(BoardOrder.Effects, Debris(4, 0.55, "board/blockers/splinter"), Flash(1.4, life: 0.14))
    );

    public static Template Template { get; } =
        new(
            "ColorBlocker",
            root =>
                root.Add(
                    new ColorBlockerView
                    {
                        Picture = root.AddBody("board/blockers/painted-board-plain"),
                        Motion = root.AddBlockerClips(),
                    }
                )
        );

    public required SpriteRenderer Picture { get; init; }

    private ColorBlockerData Paint => (ColorBlockerData)Data;

    public override void SetupVisual() => SetSpriteForColor(Paint.Color);

    public void SetSpriteForColor(TileColors colors) => Picture.Sprite = SpriteMap[colors];

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        base.OnSpawn(spawn, tick);
        // Only a payload of -1 makes the board bare. With another payload the data and the picture
        // stay as they were.
        if (spawn.Payload != Neutral)
            return;

        (Paint.Color, Paint.NoColor, Paint.ColorRandomized) = (TileColors.Invalid, true, false);
        // Runs after the data is changed, because it reads the colour from there. The picture for
        // Invalid is the bare board's.
        SetupVisual();
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // The bare board is told by its Invalid colour, the same value that OnSpawn writes, so the
        // two must stay in agreement.
        Sound(
            Paint.Color == TileColors.Invalid
                ? LuvraEventsEnums.G_Com_Basic_Blocker_Removed_Play
                : LuvraEventsEnums.G_Com_ColouredBlocker_Removed_Play
        );
        Show(DeathVfx)?.Require<DestroyVfxColorChanger>().ChangeColor(Paint.Color);
        Burst();
    }
}
