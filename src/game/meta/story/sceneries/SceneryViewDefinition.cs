namespace Pellum.MetaGame;

/// <summary>A scenery in play: it puts the actors on their marks, takes over the camera and shows their lines.</summary>
public sealed class SceneryViewDefinition : Component
{
    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    /// <summary>Whoever has stood on a mark: their size in the street, and what sorts them into the set.</summary>
    private readonly Dictionary<Character, (Vector3 Scale, SortingGroup Sorting)> cast = [];

    private bool showingDialogue;

    public required SceneryId SceneryId { get; init; }
    public required VirtualCamera SceneryCamera { get; init; }
    public required Transform CharacterPositionA { get; init; }
    public required Transform CharacterPositionB { get; init; }
    public required SceneryDialogueContainer SceneryDialogueContainer { get; init; }
    public required SceneryFilterGradient FilterGradient { get; init; }

    /// <summary>What stands in whichever bottom corner the lines leave free, in the left one and in the right one.</summary>
    public required SceneObject LeftCorner { get; init; }

    public required SceneObject RightCorner { get; init; }

    /// <summary>The prop of character B's rig that this scene puts in their hand, if any.</summary>
    public string? HeldByB { get; init; }

    public void InitializeCamera() => SceneryCamera.SceneObject.SetActive(true);

    /// <summary>Leaves only these two in view.</summary>
    public void InitializeCharacters(DialogueCharacter? characterA, DialogueCharacter? characterB)
    {
        characterProvider.ResetActiveCharacters();
        Place(characterA, CharacterPositionA);
        Place(characterB, CharacterPositionB);
        if (HeldByB is { } prop && characterB is { CharacterType: not CharacterType.NONE } role)
            Hold(characterProvider.GetCharacter(role.CharacterType), prop, true);
    }

    public void Setup(
        DialogueType type,
        IReadOnlyList<TaskDialogue> dialogues,
        DialogueCharacter? characterA,
        DialogueCharacter? characterB
    )
    {
        SceneryDialogueContainer.Setup(type, dialogues, characterA, characterB);
        LeftCorner.SetActive(!SceneryDialogueContainer.TakesBottomLeft);
        RightCorner.SetActive(SceneryDialogueContainer.TakesBottomLeft);
    }

    public void ShowDialogue()
    {
        showingDialogue = true;
        SceneryDialogueContainer.Show();
    }

    public void HideDialogue()
    {
        showingDialogue = false;
        SceneryDialogueContainer.Hide();
    }

    public void ToggleDialogue()
    {
        if (showingDialogue)
            HideDialogue();
        else
            ShowDialogue();
    }

    /// <summary>Sends the actors back to their own places, and destroys the scenery.</summary>
    public void Teardown()
    {
        foreach (var (character, (scale, sorting)) in cast)
        {
            if (HeldByB is { } prop)
                Hold(character, prop, false);
            sorting.Enabled = false;
            character.Transform.LocalScale = scale;
            character.ResetToDefaultTransform();
        }
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    private static void Hold(Character character, string prop, bool held)
    {
        character.SceneObject.GetInChildren<CutoutRig>(includeInactive: true)?[prop].SceneObject.SetActive(held);
        character.Animator?.SetBool(Character.Holding, held);
    }

    private void Place(DialogueCharacter? role, Transform mark)
    {
        if (role is null or { CharacterType: CharacterType.NONE })
            return;

        var character = characterProvider.GetCharacter(role.CharacterType);
        var sorting = character.SceneObject.GetOrAdd<SortingGroup>();
        (sorting.SortingOrder, sorting.Enabled) = (SceneryStage.ActorOrder, true);
        cast.TryAdd(character, (character.Transform.LocalScale, sorting));
        character.SceneObject.SetActive(true);
        character.SetCharacterTransform(mark.Position, mark.Rotation);
        character.Transform.LocalScale = mark.LocalScale * mark.Parent!.WorldScale;
        character.SetFacePose(role.CharacterFacePose);
        character.SetBodyPose(role.CharacterBodyPose);
    }
}
