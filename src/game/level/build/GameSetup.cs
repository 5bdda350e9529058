/*
 * Turns a level document into a playable board and returns the LevelConfig that describes it.
 * SetupLevel places the document's tiles, links them, builds the frame and background, settles
 * mode, goals and cookies, fills the spawners, and only then deals pieces into what is left. The
 * steps share the board's EntityPositions, which says which cells are taken, and the level's
 * random generator. Their order therefore matters: moving a step that draws changes the board that
 * a given seed produces.
 */
using Pellum.Board;
using Pellum.MetaGame;
using Vasklo;
using static Pellum.Board.BoardSize;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>
/// Builds a level from a document that has passed the <see cref="LevelValidator"/>: a view and a record for everything on
/// the board. It draws from the level's generator, cookies first and then pieces.
/// </summary>
public sealed class GameSetup(
    SwitcherLevel switcherLevel,
    PooledViewFactory viewFactory,
    JellyIconsContainer jellyIcons
)
{
    /// <summary>One spawn in this many is a cookie, while the level's limits allow one.</summary>
    private const int CookieOdds = 3;

    public LevelConfig SetupLevel(LevelOutput document, RecipeDefinition? recipe)
    {
        var level = document.Level;
        var config = new LevelConfig
        {
            Moves = level.Settings.MovesLimit,
            LevelObjectives = document.GetGameModeObjectives(),
            Colors = [.. level.Settings.AllowedColors()],
            Recipe = recipe,
        };
        SwitcherControllerActor.KnowColorAmount = config.Colors.Length;

        SwitcherLevelParser.InitSwitcherLevel(switcherLevel, level, viewFactory);
        // Needs the views placed above, and must come before the game mode, which counts only
        // jellies that linking has marked as valid.
        new BlockerLinks(switcherLevel, viewFactory).LinkAll(level);
        // Tiles and frame are cut out around the voids, which are registered while the document is
        // parsed.
        switcherLevel.SetupSwitcherEnvironment();
        SwitcherSharedData.Current.SetupSpawnPositions(switcherLevel.Voids);
        SetupGamemode(document, config);
        SetupSpawners(level, config);
        // Dealing comes after the cookies, since it skips the cells that they have claimed in
        // EntityPositions.
        SwitcherLevelParser.SpawnColorPieces(switcherLevel, config.Colors, viewFactory);
        DeactivateBoostersBlockedByIce();
        return config;
    }

    /// <summary>
    /// The limit itself is never drawn, so a list's count can be passed to get an index into it.
    /// </summary>
    private static int Draw(int limit) => SwitcherControllerActor.GameLogicRng.Range(0, limit);

    private static void SetupSpawners(Lvl level, LevelConfig config)
    {
        // The config has a key for each column from 0 to BOARD_SIZE_X - 1, so a spawner outside
        // these is passed over. Two spawners on one column add their colours to the same list.
        foreach (var spawner in level.Spawners.Where(spawner => config.Spawners.ContainsKey(spawner.X)))
        {
            config
                .Spawners[spawner.X]
                .AddRange(
                    spawner
                        .Colors()
                        .Select(color => new SpawnSettingSerialized(
                            level.Settings.SpawnOdds(color),
                            color.ColorToTag()
                        ))
                );
            // Null means that the spawner does not say, and the column keeps the value it has,
            // which starts as false.
            if (spawner.AllowsIngredients is { } allowed)
                config.AllowIngredientsSpawning[spawner.X] = allowed;
        }
        SwitcherSharedSpawnersData.Current.SetupUp(config.Spawners, config.AllowIngredientsSpawning);
    }

    private static void DeactivateBoostersBlockedByIce()
    {
        var frozen = BoardItems.CellsOf(tag => tag == SwitcherTags.IceBlocker);
        foreach (var booster in EntityManager.GetEntityGroup<SwitcherItem>(SwitcherGroups.BOOSTERS))
        {
            if (frozen[SwitcherUtil.GetIndex(booster.Cell)])
                booster.InvokeVisualAction(new(Visuals.SwitcherPiece.Frozen), 0);
        }
    }

    private void SetupGamemode(LevelOutput document, LevelConfig config)
    {
        // Jelly groups get their icons in either mode, but their number counts towards the goal
        // only outside BringUpMode.
        var groups = SetupJellyIngredients();
        if (document.GetGameMode() == GameMode.BringUpMode)
        {
            var drop = new DropModeData(document.Level.Settings.Data);
            GameModeSettingsData.Current.Setup(
                CookieOdds,
                drop.MaxAllowed,
                GameMode.BringUpMode,
                drop.WinAmount,
                drop.MinAllowed,
                drop.SpawnRateCap
            );
            SetupInitialCookies(drop);
            (config.GameMode, config.GoalCounterAmount) = (GameMode.BringUpMode, drop.WinAmount);
        }
        else
        {
            GameModeSettingsData.Current.Setup(document.GetGameMode());
            // The mode follows from what is on the board: two jelly groups and three octopuses
            // give UncoverMode with a goal of 5, three octopuses alone give ReleaseMode with a
            // goal of 3. The settings above still receive the mode that the document names.
            config.GameMode = groups > 0 ? GameMode.UncoverMode : GameMode.ReleaseMode;
            config.GoalCounterAmount = groups + viewFactory.FetchActivePool(SwitcherTags.OctopusBlocker).Count;
        }
        PellumGameSharedData.Current.SetCurrentGameMode(config.GameMode);
    }

    /// <summary>Gives each jelly group its icon, and returns how many groups there are.</summary>
    private int SetupJellyIngredients()
    {
        // Made into a list at once, because the loop below needs the number of groups while it
        // goes through them.
        var groups = BoardItems
            .WithData<JellyBoostData>(SwitcherTags.JellyBoost)
            .Where(jelly => jelly.Data.ValidSpot)
            .GroupBy(jelly => jelly.Data.GroupType)
            .ToList();
        foreach (var group in groups)
        {
            switcherLevel.JellyGroups[group.Key] = JellyGroupIcon.Create(
                [.. group.Select(jelly => jelly.View)],
                switcherLevel.Transform,
                jellyIcons
            );
            foreach (var (view, data) in group)
            {
                data.Amount = groups.Count;
                // LinkAll stored these records before the amount was known, so they are stored
                // again.
                view.StoreRecord();
            }
        }
        return groups.Count;
    }

    private void SetupInitialCookies(DropModeData drop)
    {
        var cookies = EntityManager.GetEntityTags<SwitcherItem>(SwitcherTags.CookieBlocker);
        // At most one of the two loops runs. With 2 cookies placed and 4 wanted, two are added;
        // with 5 placed, one drawn at random goes.
        var wanted = drop.StartingCookies(cookies.Count);
        while (cookies.Count < wanted)
            cookies.Add(AddCookie());
        while (cookies.Count > wanted)
        {
            var spare = cookies[Draw(cookies.Count)];
            cookies.Remove(spare);
            // Gives up the cookie's claim, so that dealing no longer skips the cell on its
            // account.
            switcherLevel.EntityPositions.Remove(spare.Cell);
            BoardItems.Remove(spare);
        }
    }

    private SwitcherItem AddCookie()
    {
        var blocked = BoardItems.CellsOf(tag => tag.IsBlocker);
        byte4 cell;
        // Draws the column, then the row, until the cell is free; each retry costs two more draws.
        // Add is reached only for a cell without a blocker, and its success both proves the cell
        // free and claims it.
        do cell = SwitcherUtil.Cell(Draw(BOARD_SIZE_X), Draw(DropModeData.StartingRows));
        while (blocked[SwitcherUtil.GetIndex(cell)] || !switcherLevel.EntityPositions.Add(cell));

        var cookie = viewFactory.Place(
            SwitcherTags.CookieBlocker,
            new CookieBlockerData { Position = cell, TurnsLeft = CookieBlockerSystem.START_TURNS_LEFT }
        );
        // LinkAll has already gone over the views, so a cookie added later has to be shown here.
        cookie.SetupVisual();
        cookie.InvokeVisualAction(
            new(Visuals.CommonSwitcherPiece.Spawn, StartPos: cell.ToVector3(), EndPos: cell.ToVector3()),
            0
        );
        return cookie;
    }
}
