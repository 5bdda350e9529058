/*
 * Shows a box bound for the kitchen and, if it can spoil, the turns left to it. SetupVisual gives
 * the first count and GoBad actions bring the later ones, until one without a positive payload
 * turns the box green and hides the number. VisualReset undoes both, which readies the view for
 * another box. Actions not handled here go on to the base class, which plays the bounce.
 */
using System.Globalization;
using Pellum.Board;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A box that rises with the pieces to the kitchen. One that can go bad counts the turns that it has left.</summary>
public sealed class CookieBlockerView() : FallingBlockerView(SwitcherTags.CookieBlocker)
{
    private static readonly Color Spoilt = new(0, 1, 0, 1);

    private static readonly Clip Beckon = new Clip("beckon").Looping().Y(ClipKey.Wave(0.045, seconds: 0.9));

    public static Template Template { get; } = new("CookieBlocker", Build);

    public required SpriteRenderer Box { get; init; }

    public required TextRenderer Counter { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        // SetupVisual does not touch the tint and never hides the counter, so without these two
        // steps a spoilt colour or an old number would stay on the next box.
        Box.Color = Color.White;
        Counter.Enabled = false;
    }

    public override void SetupVisual()
    {
        if (Data is CookieBlockerData { CanGoBad: true } cookie)
            SetupCounter(cookie.TurnsLeft);
    }

    public void SetupCounter(int currentCount)
    {
        Counter.Enabled = true;
        Counter.Text = currentCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void InitializedDataCorrection() => MarkMovable();

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        switch (action.VisualIndex)
        {
            case Visuals.CommonSwitcherPiece.Dunked:
                Services.AnnounceMeal();
                break;
            // Has to stand before the plain GoBad case: a payload of 2 shows "2", while 0 or less
            // falls to the next case and spoils the box.
            case Visuals.CommonSwitcherPiece.GoBad when action.Payload > 0:
                SetupCounter(action.Payload);
                break;
            case Visuals.CommonSwitcherPiece.GoBad:
                (Box.Color, Counter.Enabled) = (Spoilt, false);
                break;
            default:
                // Without this call the box would lose its bounce, since the base class handles
                // StartBounce.
                base.OnAction(action, tick);
                break;
        }
    }

    private static void Build(SceneObject root)
    {
        var box = root.AddBody("board/goal/box-1").On(BoardMaterials.GoalBox, BoardOrder.GoalBoxes);
        box.SceneObject.AddItemSprite("Arrow", "board/goal/rising-arrow", new(0.28f, 0.24f, -0.1f))
            .SceneObject.AddAutoClip(Beckon);
        root.Add(
            new CookieBlockerView
            {
                Box = box,
                Counter = box.SceneObject.AddCount(new(-0.26f, -0.26f, -0.1f), size: 0.42f),
                Motion = root.AddBlockerClips(),
            }
        );
    }
}
