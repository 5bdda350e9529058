/*
 * Checks that a level document which breaks a rule is refused with a telling message, and that
 * refusing it leaves nothing built. A drawn level is spoilt by an entry of Defects, with Put and
 * BringUp as tools for that, and then goes to LevelValidator. Raw texts go to SwitcherJsonParser
 * instead, and further tests start a whole HeadlessLevel or read what a document yields, such as
 * its mode and its item list. The edits change a level in place, so a test draws its own document
 * before it spoils it.
 */
using Pellum.Board;
using Pellum.Engine;
using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class DocumentTests
{
    /// <summary>
    /// Maps a fragment of the expected message to the edit that provokes it. The key is both the
    /// test case and the assertion, so rewording a message means changing its key here, and a
    /// repeated key would silently replace the earlier entry. Some edits lean on what the drawn
    /// level holds: one added weight makes more than 5 because it has five, and the piece put at
    /// (0, 10) shares a layer with something already there. A weight can be positive and still too
    /// small: 0.09 twice beside three zeros is expected to leave colours with odds 0.
    /// </summary>
    private static readonly Dictionary<string, Action<Lvl>> Defects = new()
    {
        ["movesLimit is 0"] = level => level.Settings.MovesLimit = 0,
        ["game mode 5"] = level => level.Settings.GameModeName = "5",
        ["fewer than 2 colours"] = level => level.Settings.PieceWeights = [1, 0.05f],
        ["more than 5 weights"] = level => level.Settings.PieceWeights.Add(1),
        ["pieceWeights[1] is 65535: a weight runs from 0 to 10"] = level => level.Settings.PieceWeights[1] = 65535,
        ["pieceWeights[2] is 9.2E+18"] = level => level.Settings.PieceWeights[2] = 9.2e18f,
        ["pieceWeights[0] is Infinity"] = level => level.Settings.PieceWeights[0] = float.PositiveInfinity,
        ["pieceWeights[3] is NaN"] = level => level.Settings.PieceWeights[3] = float.NaN,
        ["pieceWeights[4] is -1"] = level => level.Settings.PieceWeights[4] = -1,
        ["jelly is null"] = level => level.Jelly = null!,
        ["an entry of board is null"] = level => level.Board.Add(null!),
        ["(260, 3) is off the board"] = level => Put(level, 260, 3, SwitcherTags.RedPiece, 0),
        ["id 7 at (1, 3) cannot be placed"] = level => Put(level, 1, 3, (SwitcherTags)7, 0),
        ["id 16973846 at (1, 3) cannot be placed"] = level => Put(level, 1, 3, SwitcherTags.Waffle, 0),
        ["IceBlocker at (1, 3) cannot have the data [4]"] = level => Put(level, 1, 3, SwitcherTags.IceBlocker, 4),
        ["DirectionBlast at (1, 3) cannot have the data [1]"] = level =>
            Put(level, 1, 3, SwitcherTags.DirectionBlast, 1),
        ["FortuneCookie at (1, 3) has no options"] = level => Put(level, 1, 3, SwitcherTags.FortuneCookie, 1, 0),
        ["at (0, 10) lie on one layer"] = level => Put(level, 0, 10, SwitcherTags.RedPiece, 0),
        ["ConnectedBlocker at (8, 3) reaches off"] = level => Put(level, 8, 3, SwitcherTags.ConnectedBlocker, 4, 0),
        ["MissileAbsorber at (1, 0) reaches off"] = level => Put(level, 1, 0, SwitcherTags.MissileAbsorber, 0, 0, 1),
        ["overlaps the Void at (2, 2)"] = level =>
            Put(Put(level, 1, 3, SwitcherTags.ConnectedBlocker, 4, 0), 2, 2, SwitcherTags.Void, 0),
        ["no positive fillableAmount"] = level => Put(level, 1, 3, SwitcherTags.FillingBlocker, 0),
        ["the goal is 0"] = level => level.Board.Clear(),
        ["jelly group 3 has no jelly"] = level => level.Jelly.Add(new() { JellyGroup = 3, Positions = [new()] }),
        ["jelly group 0 is listed twice"] = level => level.Jelly = [new(), new()],
        ["spawner at (9, 0) is off"] = level => level.Spawners.Add(new() { X = 9, Data = [1] }),
        ["names Purple, which has no weight"] = level => level.Settings.PieceWeights.RemoveAt(4),
        ["only colours with odds 0"] = level => level.Settings.PieceWeights = [0.09f, 0.09f, 0, 0, 0],
        ["neither piece nor power-up"] = level =>
            level.ControlledPieces.Add(new() { Tiles = [new() { Id = (int)SwitcherTags.Void, Data = [0] }] }),
        ["RedPiece of column 0 has no data"] = level =>
            level.ControlledPieces.Add(new() { Tiles = [new() { Id = (int)SwitcherTags.RedPiece }] }),
        ["settings.data needs"] = level => BringUp(level, 10, 4),
        ["no column releases cookies"] = level => BringUp(level, 3, 3, 2),
        ["54 free cells for 55"] = level => BringUp(level, 3, 60, 55),
    };

    /// <summary>
    /// Takes the cases from the keys, so a new entry in Defects becomes a test without further
    /// wiring. A case carries the string alone, and the test looks the edit up by it.
    /// </summary>
    public static TheoryData<string> Messages => [.. Defects.Keys];

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMalformedDocumentIsRefusedWithItsDefect(string message)
    {
        var document = Drawn(Open);
        Defects[message](document.Level);
        // The key may stand anywhere in the message, so the validator is free to say more around
        // it.
        Assert.Contains(message, Assert.Throws<LevelFormatException>(() => LevelValidator.Check(document)).Message);
    }

    /// <summary>
    /// Assert.Throws accepts the exact type alone, so a JSON or overflow exception that escaped the
    /// parser would fail the case. The number 99999999999 is there because it exceeds the largest
    /// 32-bit integer, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"level\": {\"board\": 3}}")]
    [InlineData("{\"level\": {\"settings\": {\"movesLimit\": 99999999999}}}")]
    [InlineData("{\"level\": {\"board\": [{\"tiles\": [{\"data\": null}]}]}}")]
    [InlineData("{\"level\": {")]
    public void ATextThatIsNoDocumentIsRefused(string text) =>
        Assert.Throws<LevelFormatException>(() => SwitcherJsonParser.Parse(text));

    /// <summary>
    /// A mode is found by its exact name or by its number as text: "1" gives ReleaseMode, while
    /// "bringupmode" differs in case and falls back to UncoverMode, as null does.
    /// </summary>
    [Theory]
    [InlineData("BringUpMode", GameMode.BringUpMode)]
    [InlineData("1", GameMode.ReleaseMode)]
    [InlineData("bringupmode", GameMode.UncoverMode)]
    [InlineData(null, GameMode.UncoverMode)]
    public void AnUnknownModeMeansUncover(string? name, GameMode mode) =>
        Assert.Equal(mode, new LevelOutput { Level = { Settings = { GameModeName = name } } }.GetGameMode());

    [Fact]
    public void ARefusedDocumentBuildsNothing()
    {
        using var level = new HeadlessLevel();
        var document = Drawn(Open);
        Put(document.Level, 8, 0, SwitcherTags.IceBlocker, 9);

        Assert.Throws<LevelFormatException>(() => level.Start(document, 1));
        Assert.False(level.Core.IsSetUp);
        // Inactive entities count too, so one that was created and merely switched off would fail
        // the test.
        Assert.Empty(Scenes.FindAllOfType<BrinmoEntity>(includeInactive: true));
    }

    [Fact]
    public void SpawnersThatNameNoColourMayStandAnywhere()
    {
        using var level = new HeadlessLevel();
        var document = Drawn(Open);
        // Both positions lie off the board, yet the level starts. The spawner at (9, 0) in Defects
        // is refused for its position because its data, [1], names a colour.
        document.Level.Spawners.AddRange(new() { X = 40, Y = -3 }, new() { X = -1, Data = [0, 0, 1] });
        level.Start(document, 1);
        Assert.Equal(LevelOutcome.Ongoing, level.Outcome);
    }

    [Fact]
    public void TheItemsOfALevelListThePiecesAndPowerUpsFirstThenWhatItAdds()
    {
        var level = Put(new Lvl(), 3, 4, SwitcherTags.IceBlocker, 1);
        level.Jelly.Add(new() { JellyGroup = 0 });
        level.ControlledPieces.Add(new() { X = 2, Tiles = [new() { Id = (int)SwitcherTags.Liquorice }] });

        // The order is compared as well: the IceBlocker comes from the board, the Liquorice from
        // the controlled pieces, and the jelly entries stand between them.
        Assert.Equal(
            [
                SwitcherTags.RedPiece,
                SwitcherTags.BluePiece,
                SwitcherTags.GreenPiece,
                SwitcherTags.YellowPiece,
                SwitcherTags.PurplePiece,
                SwitcherTags.StripPiece,
                SwitcherTags.FishPiece,
                SwitcherTags.ColorBombPiece,
                SwitcherTags.BombPiece,
                SwitcherTags.SwitcherResourceHolder,
                SwitcherTags.SwitcherFishHolder,
                SwitcherTags.IceBlocker,
                SwitcherTags.JellyBoost,
                SwitcherTags.LevelJellyIcons,
                SwitcherTags.Liquorice,
            ],
            level.LevelItems()
        );
    }

    /// <summary>
    /// Adds a new board entry and keeps those at the same cell, which is how the case at (0, 10)
    /// gets two on one layer. Nothing is checked, so a position off the board goes in as given. The
    /// same level is returned, so calls can be nested.
    /// </summary>
    internal static Lvl Put(Lvl level, int x, int y, SwitcherTags tag, params int[] data)
    {
        level.Board.Add(
            new()
            {
                X = x,
                Y = y,
                Tiles = [new() { Id = (int)tag, Data = [.. data] }],
            }
        );
        return level;
    }

    /// <summary>
    /// Replaces the data whole and accepts any length, so a case can pass two values where others
    /// pass three and be refused for it.
    /// </summary>
    private static void BringUp(Lvl level, params int[] data) =>
        (level.Settings.GameModeName, level.Settings.Data) = ("BringUpMode", [.. data]);
}
