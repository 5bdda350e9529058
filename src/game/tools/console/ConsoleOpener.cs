/*
 * Decides in each frame whether the console should open or close, by a key, a long press or a run
 * of taps. WasTriggered joins the three with a plain |, which evaluates them all, so the press
 * timer and the tap count stay current even when the key has already answered. Times are unscaled,
 * so the game's speed does not alter them.
 */
namespace Pellum.Tools;

/// <summary>The ways to open and close the console. Areas are fractions of the picture, from its lower left.</summary>
public sealed class ConsoleOpener
{
    private float longTapTime;
    private float firstTapAt;
    private int currentTappingTimes;

    public bool UseKeyboardToShowCmdPanel { get; init; } = true;
    public Key KeyCodeCmdPanel { get; init; } = Key.F1;

    public bool UseLongTapToShowCmdPanel { get; init; }
    public float LongTapHoldTime { get; init; } = 1f;
    public Rect LongTapArea { get; init; } = Rect.FromMinMax(new(0f, 0.6f), Vector2.One);

    public bool UseTappingToShowCmdPanel { get; init; }
    public int TappingTimes { get; init; } = 3;
    public float TappingWindowTime { get; init; } = 1f;
    public Rect TappingArea { get; init; } = Rect.FromMinMax(Vector2.Zero, Vector2.One);

    private static Vector2 Pointer => Input.PointerPosition / Screen.Size;

    /// <summary>To be asked once in every frame.</summary>
    public bool WasTriggered() =>
        (UseKeyboardToShowCmdPanel && Input.KeyWentDown(KeyCodeCmdPanel))
        | (UseLongTapToShowCmdPanel && WasHeld())
        | (UseTappingToShowCmdPanel && WasTapped());

    /// <summary>
    /// True only in the frame that crosses the limit: 0.99 to 1.01 seconds fires, 1.01 to 1.03 does
    /// not. Lifting the pointer or leaving the area starts again from zero.
    /// </summary>
    private bool WasHeld()
    {
        var before = longTapTime;
        longTapTime = Input.IsPointerDown && LongTapArea.Contains(Pointer) ? before + Time.UnscaledDelta : 0f;
        return before < LongTapHoldTime && longTapTime >= LongTapHoldTime;
    }

    private bool WasTapped()
    {
        if (!Input.PointerWentDown || !TappingArea.Contains(Pointer))
            return false;

        // The window runs from the first tap, not the latest. With three taps the count goes 1, 2,
        // 3 and fires; a fourth finds 3 % 3 == 0 and starts over at 1.
        if (currentTappingTimes % TappingTimes == 0 || Time.UnscaledNow - firstTapAt > TappingWindowTime)
            (currentTappingTimes, firstTapAt) = (0, Time.UnscaledNow);
        return ++currentTappingTimes == TappingTimes;
    }
}
