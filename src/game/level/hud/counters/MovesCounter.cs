/*
 * Shows the moves left on a shield. SetMovesLeft writes the number, picks its colour and starts or
 * ends the pulse, while Write changes the number and punches the shield without touching either.
 * The punch runs on the shield's transform and the pulse on the number's, so ending one leaves the
 * other alone.
 */
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The shield with the moves left. The number turns gold and pulses when they are few.</summary>
public sealed class MovesCounter : Component
{
    /// <summary>
    /// The limit is exclusive: 6 is still white and still, 5 is gold and pulses.
    /// </summary>
    private const int PulsesBelow = 6;
    private const float PulseScale = 1.15f;

    private static readonly Color FewMovesColor = Color.Hex(0xFFE14D);

    private Label movesLeftText = null!;
    private ParticleSystem burst = null!;
    private Sequence? pulse;
    private int shown;

    /// <summary>The gap between the top of the picture and the shield's rim, as the plates beside it have.</summary>
    private const float Margin = 6f;

    private const float WordDepth = 56f;
    private const float NumberDepth = 126f;

    internal static MovesCounter Build(Component top)
    {
        var shield = top.AddImage("level/moves-shield").Named("Moves").Pivoted(Anchor.Top).Top(Margin);
        var counter = shield.Attach(new MovesCounter());
        shield.AddLabel("MOVES", TextStyles.Heading(36f, Hue.Red) with { Color = UI.Palette.Cream }).Top(WordDepth);
        counter.movesLeftText = shield
            .AddLabel("", TextStyles.Heading(108f, Hue.Red))
            .Named("MovesLeft")
            .Sized(180f, 130f)
            .Top(NumberDepth);
        counter.burst = shield.AddBurst(Showcases.StarBurst with { Burst = 18 }).Top(NumberDepth);
        return counter;
    }

    public void SetMovesLeft(int movesLeft)
    {
        Write(movesLeft);
        movesLeftText.Color = movesLeft < PulsesBelow ? FewMovesColor : Color.White;
        // A pulse already running is kept, so going from 5 to 4 does not restart the beat.
        if (movesLeft < PulsesBelow)
            pulse ??= StartPulse();
        else
            LetPulseEnd();
    }

    public void Write(int movesLeft)
    {
        movesLeftText.SetNumber(movesLeft);
        // Writing the same number again does not punch. A running punch is completed first, so
        // quick changes do not add up.
        if (movesLeft != shown)
        {
            Transform.CompleteTweens();
            Transform.PunchScale(new Vector3(-0.03f, 0.08f, 0f), 0.25f, vibrato: 1);
        }
        shown = movesLeft;
    }

    public void Sparkle() => burst.Replay();

    public void Teardown()
    {
        // The handle must be dropped with the tween, or the next SetMovesLeft would take the dead
        // pulse for a running one.
        pulse = null;
        movesLeftText.Transform.KillTweens();
        movesLeftText.Scaled(1f);
    }

    private Sequence StartPulse()
    {
        var number = movesLeftText.Transform;
        number.KillTweens();
        var beat = Tweens
            .Sequence(number)
            .Append(number.ScaleTo(PulseScale, 1f))
            .Append(number.ScaleTo(1f, 0.6f))
            .AppendInterval(2f);
        // Auto-kill is off so that the finished beat can be restarted; one round takes 1 + 0.6 + 2
        // = 3.6 s.
        return beat.SetAutoKill(false).OnComplete(beat.Restart);
    }

    private void LetPulseEnd()
    {
        // Lets the current beat play out to scale 1 instead of stopping it halfway, and then die.
        pulse?.OnComplete(null).SetAutoKill(true);
        pulse = null;
    }
}
