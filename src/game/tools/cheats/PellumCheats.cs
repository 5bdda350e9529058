/*
 * Setup hooks up the game event and the replayed cheats and fills the key table; Teardown undoes
 * all three. In every frame ReadInput runs at most one key's action, and looks at the cheat menu
 * only if no key acted. Spawns at the pointer, by key or by menu, need an input state of None and
 * a cell under the pointer. Without CHEAT_ENABLED the calls to SetupCommands and ReadInput are
 * compiled out, while both subscriptions stay.
 */
using System.Diagnostics;
using System.Globalization;
using Pellum.Board;
using Pellum.Level;
using Pellum.MetaGame;
using Vasklo;

namespace Pellum.Tools;

/// <summary>
/// Lets a developer change a level while it runs, from the keyboard and from the HUD's cheat menu. A release build reads
/// neither, and only spawns the cheats that a replay has recorded. This part reads the input.
/// </summary>
public sealed partial class PellumCheats : Component
{
    private const string CheatEnabled = "CHEAT_ENABLED";
    private const string Group = "/Cheats";
    private const float InputPauseSeconds = 0.5f;

    private static readonly byte4 HeroCell = SwitcherUtil.Cell(4, 3);

    /// <summary>
    /// The order counts: RunPressedKey stops at the first entry whose key went down in this frame.
    /// </summary>
    private readonly List<(Key Key, Action Action)> actionDictionary = [];

    [Inject]
    private readonly PellumGameController controller = null!;

    [Inject]
    private readonly GameUIView gameUIView = null!;

    [Inject]
    private readonly GameMonoData cameras = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    /// <summary>
    /// The cell that key A stored, kept until FetchAndConsumeLastMousePosition takes it. It becomes
    /// null if A is pressed off the board.
    /// </summary>
    private byte4? cachedPosition;

    [CMDToggle("Enable Spawn menu", 55, Group)]
    public bool SpawnMenu
    {
        get => gameUIView.CheatMenu.IsShown;
        set => gameUIView.ToggleCheatMenu();
    }

    [CMDLabel("Double tap time: ", 63, Group)]
    public string DoubleTapTimeLabel => DoubleTapTime.ToString(CultureInfo.InvariantCulture);

    [CMDSlider(0f, 1f, "Select double tap time", 70, Group)]
    public float DoubleTapTime
    {
        get => controller.SwapController.DoubleTapTime;
        set => controller.SwapController.DoubleTapTime = value;
    }

    /// <summary>
    /// Pair each call with Teardown. A second Setup without it would add the replay handler again,
    /// and each replayed cheat would then be spawned twice.
    /// </summary>
    public void Setup()
    {
        didCheatWinThisRound = false;
        eventService.Subscribe<SwitcherGameEvent>(OnSwitcherGameEvent);
        controller.AutoPlay.CheatReplayed += SpawnAutoplayElement;
        SetupCommands();
    }

    public void Teardown()
    {
        // Also ends the cheats still waiting in OnceAtRest, so that none of them acts on a level
        // that has been torn down.
        StopAllRoutines();
        eventService.Unsubscribe<SwitcherGameEvent>(OnSwitcherGameEvent);
        controller.AutoPlay.CheatReplayed -= SpawnAutoplayElement;
        actionDictionary.Clear();
    }

    /// <summary>Null while the pointer is off the board.</summary>
    public byte4? FetchLocalPosFromMouseInput() => cameras.CellAt(Input.PointerPosition);

    public void CachingLocalPosFromMouseInput() => cachedPosition = FetchLocalPosFromMouseInput();

    public bool HasCachedLocalPosInput() => cachedPosition is not null;

    /// <summary>
    /// The right side is read before either target is written, so the cell survives the clearing. A
    /// second call gives null until a position is cached again.
    /// </summary>
    public byte4? FetchAndConsumeLastMousePosition()
    {
        (var cell, cachedPosition) = (cachedPosition, null);
        return cell;
    }

    /// <summary>
    /// Fills the fields marked Inject. They are null until this has run, so nothing may use them
    /// earlier.
    /// </summary>
    protected override void OnCreate() => this.Inject(InjectionContainers.PellumGame);

    protected override void OnUpdate() => ReadInput();

    /// <summary>
    /// T and the four arrows share ModifySpeed, which itself checks that T is held. T alone
    /// therefore changes nothing, and if T and an arrow go down in the same frame, T's entry comes
    /// first and still handles the arrow.
    /// </summary>
    [Conditional(CheatEnabled)]
    private void SetupCommands() =>
        actionDictionary.AddRange([
            (Key.R, AtPointer(cell => SpawnPiece(TileColors.Red, cell))),
            (Key.B, AtPointer(cell => SpawnPiece(TileColors.Blue, cell))),
            (Key.G, AtPointer(cell => SpawnPiece(TileColors.Green, cell))),
            (Key.Y, AtPointer(cell => SpawnPiece(TileColors.Yellow, cell))),
            (Key.P, AtPointer(cell => SpawnPiece(TileColors.Purple, cell))),
            (Key.S, ToggleSound),
            (Key.T, ModifySpeed),
            (Key.W, Win),
            (Key.U, Retry),
            (Key.A, CachingLocalPosFromMouseInput),
            (Key.Down, ModifySpeed),
            (Key.Up, ModifySpeed),
            (Key.Left, ModifySpeed),
            (Key.Right, ModifySpeed),
            (Key.Minus, DecreaseMoves),
            (Key.Plus, IncreaseMoves),
            (Key.L, AtPointer(cell => SpawnBlocker(CheatTags.LockBlocker, cell))),
            (Key.I, AtPointer(cell => SpawnBlocker(CheatTags.IceBlocker, cell))),
            (Key.O, AtPointer(cell => SpawnBlocker(CheatTags.CookieBlocker, cell))),
            (Key.C, AtPointer(cell => SpawnBlocker(CheatTags.ChainBlocker, cell))),
            (Key.M, AtPointer(SpawnMissileMagnet)),
            (Key.Q, AtPointer(cell => SpawnBlocker(CheatTags.MoveableBlocker, cell))),
            (Key.Digit1, AtPointer(cell => SpawnBooster(template: 0, cell))),
            (Key.Digit2, AtPointer(cell => SpawnBooster(template: 1, cell, orientation: 2))),
            (Key.Digit3, AtPointer(cell => SpawnBooster(template: 2, cell))),
            (Key.Digit4, AtPointer(cell => SpawnBooster(template: 3, cell))),
            (Key.Digit5, AtPointer(cell => SpawnBooster(template: 4, cell))),
            (Key.Digit6, AtPointer(cell => SpawnBooster(template: 5, cell))),
        ]);

    /// <summary>
    /// The state and the cell are read when the key is pressed, not when the table is built.
    /// </summary>
    private Action AtPointer(Action<byte4> spawn) =>
        () =>
        {
            if (controller.InputState == InputState.None && FetchLocalPosFromMouseInput() is { } cell)
                spawn(cell);
        };

    [Conditional(CheatEnabled)]
    private void ReadInput()
    {
        // A key's action ends the frame's work here. The menu's flags are then not reset, so a
        // choice made in the same frame is still there for the next one.
        if (!controller.Core.IsSetUp || RunPressedKey())
            return;

        var menu = gameUIView.CheatMenu.Values;
        if (Input.PointerWentDown && !UiInput.IsPointerOverUi)
            SpawnChoice(menu);
        if (menu.CheatWin)
            Win();
        if (menu.CheatIncreaseMove)
            IncreaseMoves();
        if (menu.CheatDecreaseMove)
            DecreaseMoves();
        // The menu closes at once, although Lose may wait for the turn to end. Win closes it only
        // when the win itself runs.
        if (menu.CheatLose)
        {
            gameUIView.CheatMenu.Close();
            Lose();
        }
        // Comes after the last flag is read, so that one press in the menu asks for one action.
        menu.ResetFlags();
    }

    private bool RunPressedKey()
    {
        foreach (var (key, action) in actionDictionary)
        {
            // While text is being typed no entry matches, so letters do not spawn pieces.
            if (!Input.KeyWentDown(key) || UiInput.IsTyping)
                continue;

            action();
            // True even if the action did nothing, as with R pressed while the pointer is off the
            // board.
            return true;
        }
        return false;
    }

    private void SpawnChoice(CheatValues menu)
    {
        // With nothing chosen the click belongs to the game, so swapping is left alone.
        if (menu is { CheatSpawnBoost: BoostIndex.None, CheatTile: TileColors.Invalid, CheatTag: CheatTags.Invalid })
            return;
        if (controller.InputState != InputState.None || FetchLocalPosFromMouseInput() is not { } cell)
            return;

        // The click that spawns must not go on to swap or fire what it has spawned.
        controller.SwapController.Reset();
        controller.SwapController.Disable = true;
        // Gives swapping back later. It starts before the spawn, so input returns even if Spawn
        // turns the cell down.
        StartRoutine(EnableInput());
        // The first choice that is set wins: a power-up, then a colour, then a blocker.
        if (menu.CheatSpawnBoost != BoostIndex.None)
            SpawnBooster((int)menu.CheatSpawnBoost, cell, menu.CheatOrientation);
        else if (menu.CheatTile != TileColors.Invalid)
            SpawnPiece(menu.CheatTile, cell);
        else
            SpawnBlocker(menu.CheatTag, cell);
    }

    private IEnumerator EnableInput()
    {
        // The pause counts from the release of the pointer, so a long press cannot outlast it.
        yield return Wait.While(() => Input.IsPointerDown);
        yield return Wait.Seconds(InputPauseSeconds);
        controller.SwapController.Disable = false;
    }

    /// <summary>
    /// The game asks for this spawn with an event, so it is tied to neither a key nor the menu. It
    /// still goes through Spawn, and is dropped if the board is not at rest.
    /// </summary>
    private void OnSwitcherGameEvent(SwitcherGameEvent asked)
    {
        if (asked.Type == SwitcherEventType.SpawnHeroInSwitcher)
            SpawnBooster(template: 0, HeroCell);
    }
}
