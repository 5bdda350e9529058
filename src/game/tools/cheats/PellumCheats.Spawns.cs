/*
 * Puts pieces, power-ups and blockers on the board, for the keys, the cheat menu and replays. The
 * public spawn methods choose a tag, its data and a record, and hand them to Spawn, which checks
 * the cell, changes the board and registers the record with AutoPlay. A record is a triple: the
 * cheat in X, a template or colour in Y, an orientation in Z. SpawnAutoplayElement turns such a
 * triple back into a spawn, and Refusal checks one without touching the board.
 */
using Pellum.Board;
using Pellum.Level;
using Vasklo;

namespace Pellum.Tools;

// Spawning. Between turns the views are the board, so a spawn is a view with its record; during a turn there is none.
public sealed partial class PellumCheats
{
    /// <summary>By template number. From 1 to 4 that is also the <see cref="BoostIndex"/>.</summary>
    private static readonly (SwitcherTags Tag, CheatTags Cheat)[] BoostedPieces =
    [
        (SwitcherTags.StripPiece, CheatTags.StripedBooster),
        (SwitcherTags.StripPiece, CheatTags.StripedBooster),
        (SwitcherTags.FishPiece, CheatTags.FishBooster),
        (SwitcherTags.BombPiece, CheatTags.BombBooster),
        (SwitcherTags.ColorBombPiece, CheatTags.ColorBooster),
        (SwitcherTags.FishPiece, CheatTags.FishBooster),
    ];

    /// <summary>By colour, from red.</summary>
    private static readonly CheatTags[] PieceCheats =
    [
        CheatTags.RedPiece,
        CheatTags.BluePiece,
        CheatTags.GreenPiece,
        CheatTags.YellowPiece,
        CheatTags.PurplePiece,
    ];

    /// <summary>
    /// Next gives 0 to 4 for the five entries of PieceCheats, so the sum runs from red to the fifth
    /// colour.
    /// </summary>
    private static TileColors RandomColor => TileColors.Red + Random.Shared.Next(PieceCheats.Length);

    /// <summary>
    /// The colour must be one of those that PieceCheats covers, because its distance from red is
    /// the index. Any other colour throws before the board is touched.
    /// </summary>
    public void SpawnPiece(TileColors color, byte4 cell) =>
        Spawn(
            color.ColorToTag(),
            new SwitcherPieceData { TileColors = color },
            cell,
            new((int)PieceCheats[color - TileColors.Red], (int)color, 0)
        );

    /// <param name="orientation">0 for a rocket that fires along its column.</param>
    public void SpawnBooster(int template, byte4 cell, int orientation = 0)
    {
        // Must be 0 to 5, the indexes of BoostedPieces. Templates 0 and 1 hold the same pair, and
        // so do 2 and 5.
        var (tag, cheat) = BoostedPieces[template];
        // The piece gets only the sign of the orientation, so 2 becomes 1, while the record keeps
        // the 2. Replaying it takes the sign again and gives the same piece.
        Spawn(
            tag,
            new BoostedPieceData { Orientation = Math.Sign(orientation) },
            cell,
            new((int)cheat, template, orientation)
        );
    }

    public void SpawnBlocker(CheatTags cheat, byte4 cell)
    {
        // A cheat without an entry in BlockerFor, such as a piece or a power-up, spawns nothing
        // here.
        if (BlockerFor(cheat) is not var (tag, data))
            return;

        // A neutral blocker is recorded under its coloured counterpart, since SpawnAutoplayElement
        // passes over the two neutral tags.
        var recorded = cheat switch
        {
            CheatTags.FortuneCookieNeutral => CheatTags.FortuneCookie,
            CheatTags.ColorBlockerNeutral => CheatTags.ColorBlocker,
            _ => cheat,
        };
        Spawn(tag, data, cell, new((int)recorded, 0, 0));
    }

    public void SpawnMissileMagnet(byte4 cell) =>
        Spawn(SwitcherTags.MissileMagnet, new MissileMagnetData(), cell, new((int)SwitcherTags.MissileMagnet, 0, 0));

    /// <summary>Spawns one of a knife block's two cells.</summary>
    public void SpawnMissileAbsorber(byte4 cell, int blockerIndex, bool horizontal, bool isLeader) =>
        Spawn(
            SwitcherTags.MissileAbsorber,
            new MissileAbsorberData
            {
                BlockerIndex = blockerIndex,
                Horizontal = horizontal,
                IsLeader = isLeader,
            },
            cell,
            recorded: null
        );

    /// <summary>Spawns a cheat again that a replay has recorded.</summary>
    /// <summary>Why a recorded cheat could not be spawned again, or null if it can.</summary>
    public static string? Refusal(Vector3 data)
    {
        // The cast drops the fraction, so the next test compares it with the original: 2.5 becomes
        // 2, differs and is refused.
        var cheat = (CheatTags)data.X;
        if (data.X != (int)data.X || !Enum.IsDefined(cheat) || cheat == CheatTags.Invalid)
            return FormattableString.Invariant($"a cheat spawns {data.X}, which is no cheat");
        // Only a striped booster's replay uses Y as an index into BoostedPieces, so only there is
        // it checked. Template 5 passes, while 6 and 1.5 are refused. Putting the negation around
        // the whole range also refuses NaN, for which each comparison is false.
        if (
            cheat == CheatTags.StripedBooster
            && !(data.Y >= 0 && data.Y < BoostedPieces.Length && data.Y == (int)data.Y)
        )
            return FormattableString.Invariant(
                $"a cheat spawns a power-up of template {data.Y}, and the templates run from 0 to {BoostedPieces.Length - 1}"
            );
        return null;
    }

    public void SpawnAutoplayElement(Vector3 position, Vector3 data)
    {
        // Call this with data that Refusal accepts: a bad template would otherwise throw in
        // SpawnBooster. The order of the branches matters, as SpawnBlocker takes what the earlier
        // ones leave.
        var (cheat, cell) = ((CheatTags)data.X, position.ToCell());
        if (cheat is >= CheatTags.RedPiece and <= CheatTags.YellowPiece)
            SpawnPiece(TileColors.Red + Array.IndexOf(PieceCheats, cheat), cell);
        else if (cheat == CheatTags.StripedBooster)
            SpawnBooster((int)data.Y, cell, (int)data.Z);
        else if (cheat is >= CheatTags.FishBooster and <= CheatTags.ColorBooster)
            SpawnBooster(Array.FindIndex(BoostedPieces, booster => booster.Cheat == cheat), cell);
        else if (cheat is not (CheatTags.FortuneCookieNeutral or CheatTags.ColorBlockerNeutral))
            SpawnBlocker(cheat, cell);
    }

    // csharpier-ignore
    private static (SwitcherTags, SwitcherBaseData)? BlockerFor(CheatTags cheat) =>
        cheat switch
        {
            CheatTags.CookieBlocker => (SwitcherTags.CookieBlocker, new CookieBlockerData()),
            CheatTags.LockBlocker => (SwitcherTags.LockBlocker, new SwitcherLockBlockerData()),
            CheatTags.IceBlocker => (SwitcherTags.IceBlocker, new SwitcherIceBlockerData { Health = 3 }),
            CheatTags.ChainBlocker => (SwitcherTags.ChainBlocker, new ChainBlockerData { Health = 3 }),
            CheatTags.MoveableBlocker => (SwitcherTags.MoveableBlocker, new MoveableBlockerData()),
            CheatTags.FortuneCookie => (SwitcherTags.FortuneCookie, new FortuneCookieData { Color = RandomColor, Tags = SwitcherTags.StripPiece }),
            CheatTags.FortuneCookieNeutral => (SwitcherTags.FortuneCookie, new FortuneCookieData { Tags = SwitcherTags.StripPiece }),
            CheatTags.ColorBlocker => (SwitcherTags.ColorBlocker, new ColorBlockerData { Color = RandomColor }),
            CheatTags.ColorBlockerNeutral => (SwitcherTags.ColorBlocker, new ColorBlockerData { NoColor = true }),
            CheatTags.BarrierBlocker => (SwitcherTags.Liquorice, new LiquoriceData()),
            CheatTags.OctopusBlocker => (SwitcherTags.OctopusBlocker, new OctopusBlockerData { Health = 3 }),
            _ => null,
        };

    /// <summary>A cover goes over a bare piece. Anything else takes the place of a piece or a power-up.</summary>
    private void Spawn(SwitcherTags tag, SwitcherBaseData data, byte4 cell, Vector3? recorded)
    {
        // The tag's layer decides how the spawn treats the cell: the top layer covers what is
        // there, and any other layer replaces it.
        var (core, layer) = (controller.Core, (GridLayers)TileKinds.Of(tag).Layer);
        // A spawn does not wait for rest as the level cheats do. During a turn or a swap, or on a
        // cell without an item, it is dropped and leaves no record.
        if (!controller.IsBetweenTurns || controller.SwapController.IsSwapping || core.ItemAt(cell) is not { } old)
            return;

        var isCover = layer == GridLayers.Top;
        if (
            isCover
                ? !old.BindingTag.IsPiece || core.CoverOf(cell) is not null
                : !old.BindingTag.IsPiece && !old.IsBooster
        )
            return;

        // The hint is reset before the board changes and started again at the end, so that it is
        // not left pointing at a piece that has gone.
        controller.Hints.ResetHint();
        // A cover leaves the piece beneath it in place. For anything else the old item has to go
        // before the new one takes its cell.
        if (!isCover)
            BoardItems.Remove(old);
        // Place receives the data with its cell and layer already set, so this has to come first.
        data.Position = cell.OnLayer(layer);
        core.ViewFactory.Place(tag, data).SetupVisual();
        // A new chain blocker can change which ones belong together, so the links are made again
        // once it is on the board.
        if (tag == SwitcherTags.ChainBlocker)
            BlockerLinks.LinkChainBlockers();

        controller.Statistics.DidCheatThisRound = true;
        // Knife block cells pass null and are not registered for replay, though they still mark
        // the round as cheated.
        if (recorded is { } triple)
            controller.AutoPlay.RegisterCheat(cell.ToVector3(), triple);
        controller.InitHint();
    }
}
