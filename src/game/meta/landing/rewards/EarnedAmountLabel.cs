/*
 * Keeps one hidden plate with a label and replays it for each amount. The constructor builds both
 * under the anchor; Show resets the plate, switches it on and runs a sequence that switches it off
 * again at the end.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The "+95" that pops up where the coins set off, rises and fades.</summary>
internal sealed class EarnedAmountLabel
{
    private const float Delay = 0.5f;
    private const float Seconds = 1f;
    private const float FadeSeconds = 0.1f;
    private const float Rise = 100f;
    private const float AboveTheSwarm = 130f;

    private readonly Image earnedBackground;
    private readonly Label earnedText;

    public EarnedAmountLabel(RectTransform anchor)
    {
        earnedBackground = anchor.AddPlate(UISprites.TagNavy, 280f, 120f).Named("Earned").Hidden();
        earnedText = earnedBackground.AddLabel("", TextStyles.Golden(84f)).Fill(24f, 0f, 24f, 10f);
    }

    public void Show(int earned)
    {
        var (plate, group) = (earnedBackground.Transform, earnedBackground.Group());
        // An earlier run may still be going, and its last step would hide the plate in the middle
        // of the new one.
        plate.KillTweens();
        earnedText.Text = FormattableString.Invariant($"+{earned}");
        (plate.LocalScale, plate.LocalPosition, group.Alpha) = (Vector3.Zero, Vector3.UnitY * AboveTheSwarm, 0f);
        plate.SceneObject.SetActive(true);
        // Times count from the end of the 0.5 s delay. The plate fades in and swells to 1.5 by 0.1
        // s, settles to 1 by 0.25 s, climbs from 130 to 230 over the whole second, and fades out
        // from 0.9 s.
        Tweens
            .Sequence(plate)
            .Append(plate.LocalMoveYTo(AboveTheSwarm + Rise, Seconds))
            .Insert(0f, group.FadeTo(1f, FadeSeconds))
            .Insert(0f, plate.ScaleTo(1.5f, FadeSeconds))
            .Insert(FadeSeconds, plate.ScaleTo(1f, 0.15f))
            .Insert(Seconds - FadeSeconds, group.FadeTo(0f, FadeSeconds))
            .SetDelay(Delay)
            .OnComplete(() => plate.SceneObject.SetActive(false));
    }
}
