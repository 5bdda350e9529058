using Pellum.MetaGame;

namespace Pellum.UI;

/// <summary>Each character's look of a speech bubble.</summary>
public sealed class PellumSpeechbubbleMap : DefinitionMap<CharacterType, SceneObject>;

/// <summary>One line of a dialogue, in the look of the character who says it.</summary>
public sealed class SpeechBubble : Component
{
    public const float LeftPosX = -187.82f;
    public const float RightPosX = 187.82f;
    public const float TopPosY = 0f;
    public const float CenterPosY = 0f;
    public const float BottomPosY = 0f;

    private const string UpTail = "UpTail";
    private const float UpTailInset = 150f;
    private const float UpTailRise = 20f;

    public required PellumSpeechbubbleMap SpeechbubbleMap { get; init; }
    public required Label Textbox { get; init; }

    /// <summary>Adds a bubble with a look for every character: the heroine's points to the left, the others' to the right.</summary>
    public static SpeechBubble Build(Component parent, float width = 640f, float height = 250f)
    {
        var root = parent.AddRect(nameof(SpeechBubble), width, height).PoppingIn();
        var looks = new PellumSpeechbubbleMap
        {
            [CharacterType.PEMMA] = Look(UISprites.BubbleTeal, tailOnRight: false),
            [CharacterType.DORVIK] = Look(UISprites.BubbleOrange, tailOnRight: true),
            [CharacterType.WENLA] = Look(UISprites.BubbleCream, tailOnRight: true),
            [CharacterType.MORDECK] = Look(UISprites.BubbleCream, tailOnRight: true),
        };
        var text = root.AddLabel("", TextStyles.Body()).Fill(40f, 24f, 40f, 48f);
        return root.Attach(new SpeechBubble { SpeechbubbleMap = looks, Textbox = text });

        SceneObject Look(string bubble, bool tailOnRight)
        {
            var look = root.AddBubble(width, height, bubble, tailOnRight).Fill().Hidden();
            var upwards = look.AddImage($"{bubble}-tail-up").Named(UpTail).Hidden();
            if (tailOnRight)
                upwards.Pin(Anchor.TopRight, -UpTailInset, UpTailRise).Mirrored();
            else
                upwards.Pin(Anchor.TopLeft, UpTailInset, UpTailRise);
            return look.SceneObject;
        }
    }

    public void InitSpeechBubble(CharacterType character, string dialogText)
    {
        SceneObject.SetActive(true);
        SetCharacter(character);
        Textbox.Text = dialogText;
    }

    public void SetCharacter(CharacterType character)
    {
        foreach (var look in SpeechbubbleMap.Values)
            look.SetActive(false);
        SpeechbubbleMap[character].SetActive(true);
    }

    /// <summary>Turns the tail towards a speaker who is above the bubble, or below it.</summary>
    public void PointUp(bool up)
    {
        foreach (var look in SpeechbubbleMap.Values)
        {
            look.Transform.Find("Tail")!.SceneObject.SetActive(!up);
            look.Transform.Find(UpTail)!.SceneObject.SetActive(up);
        }
    }

    public void SetPosition(float x, float y) => Transform.LocalPosition = new(x, y, 0f);
}
