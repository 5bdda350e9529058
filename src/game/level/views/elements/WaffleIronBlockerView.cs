/*
 * Steps an iron through numbered states, from 0 for empty up to Cooked, with one picture for each.
 * ShowState sets the state, picture and steam together and makes no noise, so SetupVisual can use
 * it to show the data's counter. SwitchState is the played change: it moves on from CurrentState,
 * then adds the hiss, the hop and the sound of the state reached. Absorb actions lead there with
 * their payload as the step.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A waffle iron: empty, filled with batter, or steaming with a waffle that it is about to throw.</summary>
public sealed class WaffleIronBlockerView() : BlockerView(SwitcherTags.WaffleIron)
{
    private const int PoolSize = 2;
    private const int Batter = 1;
    /// <summary>
    /// The last state, not the number of pictures: counting the empty iron at 0, there are Cooked +
    /// 1 of them.
    /// </summary>
    private const int Cooked = WaffleIronBlockerSystem.WAFFLE_IRON_STATES;

    /// <summary>
    /// Indexed by state without a check, so a state must lie from 0 to Cooked. SwitchState clamps
    /// to that range, while SetupVisual passes the data's counter as it is.
    /// </summary>
    private static readonly Sprite[] States =
    [
        .. Enumerable.Range(0, Cooked + 1).Select(state => Sprite.Get($"board/blockers/waffle-iron-{state}")),
    ];

    private static readonly ParticleRecipe Puffs = Smoke(4, 0.7, size: 0.5) with
    {
        Color = Color.White,
        Angle = (20, 160),
    };

    private static readonly Template HissVfx = Effect.Of("WaffleIronHissVFX", Puffs);

    private static readonly Template DeathVfx = Effect.Of(
        "WaffleIronBreakVFX",
        Smoke(6, 0.9, size: 0.8),
        Ring(2.2, Palette.Orange),
        Debris(6, 0.45, "board/fx/shard-1", "board/fx/shard-2") with
        {
            Color = Palette.Red,
        },
        Debris(4, 0.45, "board/blockers/iron-bit"),
        Flash(1.7, life: 0.14)
    );

    public static Template Template { get; } = new("WaffleIron", Build);

    public required SpriteRenderer Picture { get; init; }

    public required SceneObject Steam { get; init; }

    public int CurrentState { get; private set; }

    public override void SetupVisual() => ShowState(((WaffleIronBlockerData)Data).Counter);

    /// <param name="state">How many states to go on by, or back.</param>
    public void SwitchState(int state)
    {
        // A step past either end stops there: 0 with a step of -1 stays 0, and Cooked with a step
        // of 1 stays Cooked. The hiss and hop play even so.
        ShowState(Math.Clamp(CurrentState + state, 0, Cooked));
        Show(HissVfx);
        Play(BlockerClips.Hop);
        // CurrentState is already the new state here. Stepping from 0 by 1 reaches Batter and
        // plays the dough sound, as does stepping back to it; states other than these two have no
        // sound of their own.
        if (CurrentState == Cooked)
            Sound(LuvraEventsEnums.G_Com_Waffle_Iron_Waffle_Cooked_Play);
        else if (CurrentState == Batter)
            Sound(LuvraEventsEnums.G_Com_Waffle_Iron_Dough_Appears_Play);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HissVfx, PoolSize);
        Effect.Pool(DeathVfx, 1);
    }

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        // The payload is a step, which may be negative, and not the state to show.
        if (action.VisualIndex == Visuals.Blocker.Absorb)
            SwitchState(action.Payload);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Waffle_Iron_Removed_Play);
        Show(DeathVfx);
        Retire(delay: 0);
    }

    private static void Build(SceneObject root)
    {
        var steam = root.AddChild("Steam");
        steam.AddSprays(
            BoardOrder.Effects,
            Puffs.Streaming(2.5f) with
            {
                Size = (0.2, 0.32),
                Speed = (0.5, 1),
                Life = 0.9,
                Shape = EmitterShape.Disc(0.25f),
            }
        );
        root.Add(
            new WaffleIronBlockerView
            {
                Picture = root.AddBody("board/blockers/waffle-iron-0"),
                Steam = steam.Hidden(),
                Motion = root.AddBlockerClips(),
            }
        );
    }

    private void ShowState(int state)
    {
        CurrentState = state;
        Picture.Sprite = States[state];
        // Steam follows the state both ways, so an iron that steps back from Cooked stops
        // steaming.
        Steam.SetActive(state == Cooked);
    }
}
