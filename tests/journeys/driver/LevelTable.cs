using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Vasklo;

namespace Pellum.Journeys;

/// <summary>The level's whole scene on the real services, with no meta-game around it, under a scripted pointer.</summary>
public sealed class LevelTable : IDisposable
{
    /// <param name="createHost">By default, a host that draws nothing.</param>
    public LevelTable(HostFactory? createHost = null)
    {
        Game = new(
            createHost: (folder, now) =>
            {
                var host = createHost?.Invoke(folder, now) ?? new HeadlessHost(folder, now);
                LevelPreview.Current.OpenForLevelsInCode();
                return host;
            }
        );
        Game.Get<IMetaGameApi>().SetupCallbacks(Results.Add, Results.Add, () => TimesLeft++, () => TimesLeft++);
    }

    public RunningGame Game { get; }
    public HeadlessHost Host => Game.Host;
    public PellumGameController Controller => Get<PellumGameController>();
    public LevelCore Core => Get<LevelCore>();

    /// <summary>Every win and every failure that has been reported.</summary>
    public List<GameFinishedData> Results { get; } = [];

    /// <summary>How often the level has asked to be left, or for the next one.</summary>
    public int TimesLeft { get; private set; }

    public T Get<T>() => Game.Get<T>(InjectionContainers.PellumGame);

    /// <summary>Starts a level and runs no frame.</summary>
    public void Start(LevelOutput level, uint seed = 1, params PellumItemType[] boosters)
    {
        Game.FixSeed(seed);
        LevelPreview.Current.Play(level, boosters);
    }

    /// <summary>Starts a level and waits until the player may move.</summary>
    public void Open(LevelOutput level, uint seed = 1)
    {
        Start(level, seed);
        UntilOpen();
    }

    public void UntilOpen() =>
        Game.Until(
            () => Controller.InputState == InputState.None && !Controller.SwapController.IsSwapping,
            "the board to open"
        );

    /// <summary>Makes a move with the pointer, and does not wait for what comes of it.</summary>
    public void Make(BoardMove move)
    {
        if (move.IsTap)
            Host.Click(ScreenOf(move.From));
        else
            Host.Drag(ScreenOf(move.From), ScreenOf(move.To), frames: 2);
    }

    public Vector2 ScreenOf(byte4 cell) => Get<GameMonoData>().BoardToScreen(cell);

    public void Dispose() => Game.Dispose();
}
