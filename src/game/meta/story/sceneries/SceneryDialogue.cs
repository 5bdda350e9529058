/*
 * Lays out and animates the speech bubbles of one scene. Initialize has SetDialogueLayout place
 * the bubbles for the type, then fills or hides each of them; Show reveals the wrapper and pops in
 * the bubbles left active. The bubbles' own active flags carry the result from Initialize to
 * ShowAnimation and TakesBottomLeft, so Initialize must come first. SceneryDialogueContainer keeps
 * that order and hides the wrapper before it sets up new lines.
 */
using Pellum.Shared;
using Pellum.UI;
using static Pellum.MetaGame.DialogueType;

namespace Pellum.MetaGame;

/// <summary>Up to three speech bubbles, one above the actors' heads and two below, that pop in one after another.</summary>
public sealed class SceneryDialogue(SceneObject speechBubbleWrapper, IReadOnlyList<SpeechBubble> speechBubbles)
    : Component
{
    public const float LEFT_POS_X = -187.82f;
    public const float RIGHT_POS_X = 187.82f;
    public const float TOP_POS_Y = 821.7f;
    public const float CENTER_POS_Y = 50f;
    public const float BOTTOM_POS_Y = -258f;

    private const float AnimationDuration = 0.5f;
    private const int MostLines = 3;

    private static readonly Vector2 TopLeft = new(LEFT_POS_X, TOP_POS_Y);
    private static readonly Vector2 TopRight = new(RIGHT_POS_X, TOP_POS_Y);
    private static readonly Vector2 CenterLeft = new(LEFT_POS_X, CENTER_POS_Y);
    private static readonly Vector2 CenterRight = new(RIGHT_POS_X, CENTER_POS_Y);
    private static readonly Vector2 BottomLeft = new(LEFT_POS_X, BOTTOM_POS_Y);
    private static readonly Vector2 BottomRight = new(RIGHT_POS_X, BOTTOM_POS_Y);

    [Inject]
    private readonly IAudioService audioService = null!;

    private Sequence? sequence;
    /// <summary>
    /// Matched by index with speechBubbles. Until a layout is set it is empty, and TakesBottomLeft
    /// is false.
    /// </summary>
    private Vector2[] placesInUse = [];

    public static SceneryDialogue Build(Component parent)
    {
        var root = parent.AddRect(nameof(SceneryDialogue));
        var wrapper = root.AddRect("SpeechBubbleWrapper").At(0f, -270f).Scaled(1.07f).Hidden();
        SpeechBubble[] bubbles =
        [
            .. Enumerable.Range(0, MostLines).Select(_ => SpeechBubble.Build(wrapper, 610f, 215f)),
        ];
        return root.Attach(new SceneryDialogue(wrapper.SceneObject, bubbles));
    }

    /// <summary>Fills a bubble for each line that the type gives a speaker, and hides the others.</summary>
    public void Initialize(
        IReadOnlyList<TaskDialogue> lines,
        DialogueType type,
        DialogueCharacter? characterA,
        DialogueCharacter? characterB
    )
    {
        SetDialogueLayout(type);
        // The type's name is read as one speaker letter per bubble: ABB gives A, B, B. EpisodeZero
        // is not spelt that way and borrows BA, which fits its two places. A letter other than A
        // counts as B, and a name of more than three would run past the bubbles.
        var speakers = type == EpisodeZero ? nameof(BA) : type.ToString();
        for (var i = 0; i < speakers.Length; i++)
        {
            var speaker = (speakers[i] == 'A' ? characterA : characterB)?.CharacterType ?? CharacterType.NONE;
            // With type ABB and two lines the third bubble is hidden; lines beyond the type's
            // letters are dropped.
            if (i < lines.Count && speaker != CharacterType.NONE)
                speechBubbles[i].InitSpeechBubble(speaker, lines[i].Message);
            else
                speechBubbles[i].SceneObject.SetActive(false);
        }
    }

    /// <summary>Whether a line that is filled in sits in the bottom-left corner.</summary>
    public bool TakesBottomLeft =>
        speechBubbles
            .Zip(placesInUse)
            .Any(bubble => bubble.First.SceneObject.ActiveSelf && bubble.Second == BottomLeft);

    public void SetDialogueLayout(DialogueType type)
    {
        var places = placesInUse = PlacesOf(type);
        foreach (var (bubble, place) in speechBubbles.Zip(places))
        {
            bubble.SetPosition(place.X, place.Y);
            // The exact comparison works because the places take their Y from this same constant.
            bubble.PointUp(place.Y < TOP_POS_Y);
        }
        // Zip stops at the shorter list, so a two-line type has left the third bubble untouched
        // until here.
        foreach (var bubble in speechBubbles.Skip(places.Length))
            bubble.SceneObject.SetActive(false);
    }

    public void Show()
    {
        speechBubbleWrapper.SetActive(true);
        ShowAnimation();
    }

    public void Hide()
    {
        sequence?.Kill();
        // The bubbles keep their own flags, so TakesBottomLeft can be asked while the dialogue is
        // hidden.
        speechBubbleWrapper.SetActive(false);
    }

    public void ShowAnimation()
    {
        sequence?.Kill();
        sequence = Tweens.Sequence(this);
        foreach (var (turn, bubble) in speechBubbles.Where(bubble => bubble.SceneObject.ActiveSelf).Index())
        {
            // Turns count only active bubbles and start at 0, 0.25 and 0.5 seconds, each halfway
            // through the pop before it.
            var start = turn * AnimationDuration * 0.5f;
            // Shrunk now rather than at its turn, or a waiting bubble would show at full size.
            bubble.Transform.LocalScale = Vector3.Zero;
            sequence
                .Insert(start, bubble.Transform.ScaleTo(1f, AnimationDuration).SetEase(Ease.OutBack))
                .InsertCallback(start, () => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Dlg_In_Play));
        }
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    /// <summary>
    /// Gives one place per letter of the type. The first line sits on its speaker's side, left for
    /// A and right for B.
    /// </summary>
    private static Vector2[] PlacesOf(DialogueType type) =>
        type switch
        {
            AAA or ABA or ABB => [TopLeft, CenterRight, BottomLeft],
            BBB or BAB or BAA => [TopRight, CenterLeft, BottomRight],
            AAB => [TopLeft, CenterLeft, BottomRight],
            BBA => [TopRight, CenterRight, BottomLeft],
            AA or AB => [CenterLeft, BottomRight],
            BB or BA => [CenterRight, BottomLeft],
            A => [CenterLeft],
            B => [CenterRight],
            EpisodeZero => [TopRight, BottomLeft],
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}
