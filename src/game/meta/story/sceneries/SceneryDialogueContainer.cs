using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The canvas that holds a scenery's dialogue, just in front of the task screen.</summary>
public sealed class SceneryDialogueContainer(SceneryDialogue dialogue) : Component
{
    public static SceneryDialogueContainer Build(SceneObject scenery)
    {
        var canvas = scenery.AddCanvas("Dialogue", UiOrder.Screens + 1);
        return canvas.Attach(new SceneryDialogueContainer(SceneryDialogue.Build(canvas)));
    }

    /// <summary>Fills the dialogue, which stays hidden until it is shown.</summary>
    public void Setup(
        DialogueType type,
        IReadOnlyList<TaskDialogue> lines,
        DialogueCharacter? characterA,
        DialogueCharacter? characterB
    )
    {
        dialogue.Hide();
        dialogue.Initialize(lines, type, characterA, characterB);
    }

    /// <summary>Whether a line of the dialogue last set up sits in the bottom-left corner.</summary>
    public bool TakesBottomLeft => dialogue.TakesBottomLeft;

    public void Show() => dialogue.Show();

    public void Hide() => dialogue.Hide();
}
