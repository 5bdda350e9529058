using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The doors and cartons of a cooler, one of which flies off at each hit.</summary>
public sealed class MilkCooler : Component
{
    public const string Cabinet = "board/blockers/cooler";

    private const int Doors = 2;
    private const int PoolSize = 3;

    /// <summary>Each door swings away to its own side: tossed straight up, it would fall back across the cartons.</summary>
    private static readonly Template[] DoorVfx =
    [
        Door("CoolerRightDoorVFX", (25, 50)),
        Door("CoolerLeftDoorVFX", (130, 155)),
    ];

    private static readonly Template CartonVfx = Effect.Of(
        "CoolerCartonVFX",
        Toss(ConnectedBlockerRow.Carton, 0.48),
        Droplets(10, speed: 6),
        Flash(1.1, life: 0.12)
    );

    /// <summary>In the order in which they go.</summary>
    private readonly List<SpriteRenderer> pieces = [];

    public required SpriteRenderer Picture { get; init; }

    public required SpriteRenderer DoorWithHandle { get; init; }

    public required SpriteRenderer DoorNoHandle { get; init; }

    public required ConnectedBlockerRow BottomRow { get; init; }

    public required ConnectedBlockerRow UpperRow { get; init; }

    public static MilkCooler AddTo(SpriteRenderer picture)
    {
        var root = picture.SceneObject.AddChild("Cooler");
        return root.Add(
            new MilkCooler
            {
                Picture = picture,
                BottomRow = new(root.AddChild("Bottom Row", new(0, -0.633f, -0.01f))),
                UpperRow = new(root.AddChild("Upper Row", new(0, 0.016f, -0.01f))),
                DoorNoHandle = root.AddItemSprite(
                    "Left Door",
                    "board/blockers/cooler-door-left",
                    new(-0.422f, -0.04f, -0.02f)
                ),
                DoorWithHandle = root.AddItemSprite(
                    "Right Door",
                    "board/blockers/cooler-door-right",
                    new(0.422f, -0.04f, -0.02f)
                ),
            }
        );
    }

    /// <summary>Stocks a carton for every hit that the doors do not take, the smaller half on the lower shelf.</summary>
    public void SetupPieces(int health)
    {
        int cartons = Math.Clamp(health - Doors, 2, 2 * ConnectedBlockerRow.Room);
        Picture.Sprite = Sprite.Get(Cabinet);
        pieces.Clear();
        pieces.AddRange([
            DoorWithHandle,
            DoorNoHandle,
            .. BottomRow.Stock(cartons / 2),
            .. UpperRow.Stock(cartons - cartons / 2),
        ]);
        pieces.ForEach(piece => piece.Enabled = true);
    }

    /// <summary>Takes away the next part, and any before it that is somehow still there.</summary>
    /// <returns>What it sounds like.</returns>
    public LuvraEventsEnums TakeHit(int hitsBefore)
    {
        for (int index = 0; index <= hitsBefore && index < pieces.Count; index++)
        {
            var piece = pieces[index];
            if (!piece.Enabled)
                continue;

            piece.Enabled = false;
            Effect
                .Play(index < Doors ? DoorVfx[index] : CartonVfx, piece.Bounds.Center)
                ?.Require<ParticleSystem>().Sprite = piece.Sprite;
        }

        return hitsBefore switch
        {
            0 => LuvraEventsEnums.G_Com_BigBlocker_Fridge_Handle_Removed_Play,
            1 => LuvraEventsEnums.G_Com_BigBlocker_Fridge_Door_Removed_Play,
            _ => LuvraEventsEnums.G_Com_BigBlocker_Milk_Removed_Play,
        };
    }

    protected override void OnCreate()
    {
        foreach (var door in DoorVfx)
            Effect.Pool(door, PoolSize);
        Effect.Pool(CartonVfx, PoolSize);
    }

    private static Template Door(string name, FloatRange angle) =>
        Effect.Of(
            name,
            Toss("board/blockers/cooler-door-right", 0.9) with
            {
                Angle = angle,
            },
            Smoke(4, 0.7, size: 0.7) with
            {
                Color = Palette.Frost,
            },
            Debris(4, 0.3, "board/blockers/ice-shard")
        );
}
