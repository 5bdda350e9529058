/*
 * Holds one table from tag to TileKind, with the parameter lists a kind accepts, the reader that
 * turns a list into data, and the layer. Read looks the kind up, builds the cell with that layer,
 * runs the reader and stamps the position on the result. Readers index straight into their list
 * and check nothing, so a list should pass the kind's Accepts first. DefaultData reads the first
 * key of a kind, so the order of its keys matters. The only outside state is the game logic seed,
 * which the fortune cookie's reader mixes into its hash.
 */
using Pellum.Board;
using Vasklo;
using static Pellum.Board.SwitcherTags;

namespace Pellum.Level;

/// <summary>The items of the level format. content/levels/README.md says the same for designers.</summary>
public static class TileKinds
{
    /// <summary>
    /// Goes into the third component of an item's cell; kinds that name no layer get 0, the
    /// occupant's own.
    /// </summary>
    private const int Over = 1;
    private const int Under = -1;
    /// <summary>
    /// Second value of an ice blocker's list. A list of one value, such as [2], means neither this
    /// nor Exploding.
    /// </summary>
    private const int Jar = 1;
    private const int Exploding = 2;

    /// <summary>
    /// Must stay above ByTag: static fields are initialised in textual order, and the table would
    /// otherwise be built with null keys.
    /// </summary>
    private static readonly int[][] Plain =
    [
        [0],
    ];

    /// <summary>What a fortune cookie can hold, by bit of its mask.</summary>
    private static readonly (SwitcherTags Tag, int Orientation)[] Fortunes =
    [
        (StripPiece, 0),
        (StripPiece, 1),
        (FishPiece, 0),
        (BombPiece, 0),
        (ColorBombPiece, 0),
    ];

    // csharpier-ignore
    private static readonly Dictionary<SwitcherTags, TileKind> ByTag = new TileKind[]
    {
        Piece(RedPiece), Piece(BluePiece), Piece(GreenPiece), Piece(YellowPiece), Piece(PurplePiece),
        PowerUp(StripPiece, Keys(0..1)), PowerUp(FishPiece, Plain), PowerUp(BombPiece, Plain), PowerUp(ColorBombPiece, Plain),
        new(SwitcherTags.Void, Plain, (_, _) => new SwitcherVoidData()),
        new(SwitcherTags.LockBlocker, Plain, (_, _) => new SwitcherLockBlockerData(), Over),
        new(SwitcherTags.IceBlocker, [.. Keys(1..3), .. Keys(1..3, Jar..Exploding)], Ice, Over),
        new(SwitcherTags.CookieBlocker, Plain, (_, _) => new CookieBlockerData()),
        new(SwitcherTags.ColorBlocker, [.. Keys(0..5, 0..0, 0..0), [0, 0, 1]], Painted),
        new(SwitcherTags.ConnectedBlocker, [.. Keys(4..10, 0..0), .. Keys(1..8, 1..1)], Connected),
        new(SwitcherTags.OctopusBlocker, Keys(0..4), (data, _) => new OctopusBlockerData { Health = data[0] + 1 }),
        new(SwitcherTags.MissileMagnet, Keys(0..4), (data, _) => new MissileMagnetData { Health = data[0] + 1 }),
        new(SwitcherTags.MoveableBlocker, Keys(0..4), (data, _) => new MoveableBlockerData { Health = data[0] + 1 }),
        new(SwitcherTags.Liquorice, Keys(0..2), (data, _) => new LiquoriceData { Health = data[0] + 1 }),
        new(SwitcherTags.ChainBlocker, Keys(0..2), (data, _) => new ChainBlockerData { Health = data[0] + 1 }),
        new(SwitcherTags.ChainLock, Plain, (_, _) => new ChainLockData(), Over),
        new(SwitcherTags.FortuneCookie, Keys(0..6, 1..31), Fortune) { IgnoresExtraData = true },
        new(SwitcherTags.DirectionBlast, Keys(1..4, 1..5), Sauce) { IgnoresExtraData = true },
        new(SwitcherTags.MissileAbsorber, Keys(0..2, 0..2, 0..1), Absorber) { IgnoresExtraData = true },
        new(SwitcherTags.Retractable, Keys(0..3), (data, _) => new RetractableData { Direction = data[0] }),
        new(SwitcherTags.RetractablePlate, Keys(0..1), (data, _) => new RetractablePlateData { Direction = data[0] }),
        new(SwitcherTags.FillingBlocker, Keys(0..4), (data, _) => new FillingBlockerData { Color = TileColors.Red + data[0] }),
        new(SwitcherTags.SoapBlocker, Keys(0..2), (data, _) => new SoapBlockerData { Health = data[0], Unlocked = data[0] == 0 }),
        new(SwitcherTags.ConnectedBomb, Plain, (_, _) => new ConnectedBombData()),
        new(WaffleIron, Keys(0..2), (data, _) => new WaffleIronBlockerData { Counter = data[0] }),
        new(SwitcherTags.Waffle, Plain, (_, _) => new WaffleData(), Over),
        new(SwitcherTags.LightBulb, Keys(0..1), (data, _) => new LightBulbData { IsActive = data[0] == 1 }),
        new(SwitcherTags.JellyBoost, Keys(0..2), (data, _) => new JellyBoostData { Health = data[0] + 1 }, Under),
        new(SwitcherTags.GarbageDisposal, Keys(0..4), (data, _) => new GarbageDisposalData { TileColors = TileColors.Red + data[0] }, Under),
    }.ToDictionary(kind => kind.Tag);

    /// <summary>The kinds that a document may name: all but the waffle, which only an iron makes.</summary>
    public static IEnumerable<TileKind> Placeable => ByTag.Values.Where(kind => kind.Tag != SwitcherTags.Waffle);

    /// <summary>
    /// Throws KeyNotFoundException for a tag that has no entry in the table.
    /// </summary>
    public static TileKind Of(SwitcherTags tag) => ByTag[tag];

    /// <summary>The data of an item in a cell, on the item's layer.</summary>
    public static SwitcherBaseData Read(SwitcherTags tag, IReadOnlyList<int> data, int x, int y)
    {
        // The layer comes from the kind, so the caller gives only column and row.
        var cell = new byte4(x, y, Of(tag).Layer);
        var item = Of(tag).Read(data, cell);
        // Set here for every kind, so a reader need not do it; only the fortune cookie's reader
        // looks at the cell it is given.
        item.Position = cell;
        return item;
    }

    /// <summary>The data that a view has until a level gives it its own.</summary>
    public static SwitcherBaseData DefaultData(SwitcherTags tag) => Read(tag, Of(tag).Keys[0], 0, 0);

    /// <summary>The cells that an item takes besides its own, as steps from it.</summary>
    public static byte4[] ExtraCells(SwitcherBaseData item) =>
        item switch
        {
            ConnectedBlockerData or FillingBlockerData => [byte4.down, byte4.right, byte4.right + byte4.down],
            MissileAbsorberData absorber => [absorber.Horizontal ? byte4.right : byte4.down],
            _ => [],
        };

    /// <summary>Every list with one value from each range, both ends included.</summary>
    private static int[][] Keys(params Range[] ranges) =>
        ranges is [var first, .. var rest]
            ?
            [
                .. from value in Enumerable.Range(first.Start.Value, first.End.Value - first.Start.Value + 1)
                from tail in Keys(rest)
                select (int[])[value, .. tail],
            ]
            :
            [
                [],
            ];

    /// <summary>
    /// The colour comes from the tag alone; the single 0 in the list only has to match the key.
    /// </summary>
    private static TileKind Piece(SwitcherTags tag) =>
        new(tag, Plain, (_, _) => new SwitcherPieceData { TileColors = tag.ConvertTagToColor() });

    /// <summary>
    /// Only the strip has two keys, 0 and 1; the others accept just [0], so their orientation stays
    /// 0.
    /// </summary>
    private static TileKind PowerUp(SwitcherTags tag, int[][] keys) =>
        new(tag, keys, (data, _) => new BoostedPieceData { Orientation = data[0] });

    /// <summary>
    /// The list patterns also check the length, so [2] gives health 2 with all flags off, [2, 1] a
    /// movable and switchable one, and [2, 2] an exploding one.
    /// </summary>
    private static SwitcherIceBlockerData Ice(IReadOnlyList<int> data, byte4 cell) =>
        new()
        {
            Health = data[0],
            Movable = data is [_, Jar],
            Switchable = data is [_, Jar],
            Exploding = data is [_, Exploding],
        };

    /// <summary>
    /// [3, 0, 0] gives colour 3 with ColorRandomized set, [0, 0, 0] sets both flags, and [0, 0, 1]
    /// clears both.
    /// </summary>
    private static ColorBlockerData Painted(IReadOnlyList<int> data, byte4 cell) =>
        new()
        {
            Color = (TileColors)data[0],
            NoColor = data is [0, _, 0],
            ColorRandomized = data is not [0, _, not 0],
        };

    /// <summary>
    /// Health is taken as written, without the 1 that many other kinds add: [4, 0] has 4 and does
    /// not explode, [1, 1] has 1 and does.
    /// </summary>
    private static ConnectedBlockerData Connected(IReadOnlyList<int> data, byte4 cell) =>
        new()
        {
            Health = data[0],
            Explodes = data[1] == 1,
            LeaderBlocker = true,
        };

    /// <summary>
    /// Both values start at 1 in the keys, so neither is shifted.
    /// </summary>
    private static DirectionBlastData Sauce(IReadOnlyList<int> data, byte4 cell) =>
        new() { Direction = data[0], Health = data[1] };

    /// <summary>
    /// [1, 2, 0] gives health 2, two missiles absorbed and a horizontal item, for which ExtraCells
    /// then adds the cell to the right; a last value of 1 adds the one below.
    /// </summary>
    private static MissileAbsorberData Absorber(IReadOnlyList<int> data, byte4 cell) =>
        new()
        {
            Health = data[0] + 1,
            MissilesAbsorbed = data[1],
            Horizontal = data[2] == 0,
            IsLeader = true,
        };

    /// <summary>What is inside, and the colour if it is left open, follow from the cell and the seed, with no draw.</summary>
    private static FortuneCookieData Fortune(IReadOnlyList<int> data, byte4 cell)
    {
        const int colorLimit = (int)TileColors.LastColorIndex;
        // The same cell and seed give the same number however often the item is read, so the seed
        // has to be set before. Cell (2, 3) with seed 1 gives 198 ^ 4 ^ 33 = 227.
        long hash = (66L * (cell.x + 1)) ^ (cell.y + 1L) ^ (33 * SwitcherControllerActor.GameLogicRng.Seed);
        // Bit n of the mask admits entry n of Fortunes, so reordering that array changes what
        // existing levels hold. Mask 5 leaves the first strip and the fish. The keys start at 1
        // because an empty choice would make the remainder below divide by zero.
        var options = Fortunes.Where((_, bit) => (data[1] >> bit & 1) != 0).ToArray();
        // Hash 227 with two options picks index 1, the fish for mask 5.
        var (tag, orientation) = options[hash % options.Length];
        // A first value equal to the limit leaves the colour open, and the remainder then stays
        // below the limit; smaller values are the colour itself.
        var color = (TileColors)(data[0] == colorLimit ? hash % colorLimit : data[0]);
        return new()
        {
            Color = color,
            Tags = tag,
            Orientation = orientation,
        };
    }
}
