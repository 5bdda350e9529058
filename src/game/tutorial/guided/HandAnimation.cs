/*
 * Loops a hand over one board move: Show stores the move and restarts the clock, and Pose derives
 * position, scale and opacity from that clock alone. AddTo builds it hidden.
 */
using Pellum.Level;

namespace Pellum.Tutorial;

/// <summary>The hand that slides over a taught move, fades and starts again. For a tap it presses on the spot.</summary>
internal sealed class HandAnimation : Component
{
    private const float SlideSeconds = 0.75f;
    private const float FadeSeconds = 0.88f;
    private const float RoundSeconds = 2f;
    private const float Depth = -3f;

    private SpriteRenderer hand = null!;
    private BoardMove move;
    private float currentTime;

    public static HandAnimation AddTo(SceneObject board)
    {
        var holder = board.AddChild("TutorialHand").Hidden();
        return holder.Add(
            new HandAnimation
            {
                hand = holder.AddItemSprite("Hand", "ui/icons/hand").On(Materials.Sprite, BoardOrder.Finale),
            }
        );
    }

    /// <summary>
    /// Poses at once, so that the hand doesn't appear where the previous move left it.
    /// </summary>
    public void Show(BoardMove taught)
    {
        (move, currentTime) = (taught, 0f);
        SceneObject.SetActive(true);
        Pose();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        Pose();
        currentTime += Time.Delta;
        if (currentTime >= RoundSeconds)
            currentTime = 0f;
    }

    /// <summary>
    /// With a clock of 0.75 the hand has arrived and is opaque; at 1.63 it is fully faded, and it
    /// stays unseen until the round restarts at 2. A tap shrinks it to 0.8 halfway through the
    /// slide time.
    /// </summary>
    private void Pose()
    {
        var progress = MathUtil.Clamp01(currentTime / SlideSeconds);
        Transform.LocalPosition = Vector3.Lerp(move.From.ToVector3(), move.To.ToVector3(), progress) with { Z = Depth };
        Transform.LocalScale = new Vector3(move.IsTap ? 1f - 0.2f * MathF.Sin(progress * MathF.PI) : 1f);
        hand.Alpha = MathUtil.Clamp01(1f - (currentTime - SlideSeconds) / FadeSeconds);
    }
}
