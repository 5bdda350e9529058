/*
 * Builds four figures under one object and hands them out by CharacterType. Build makes each
 * through Add, which joins a rig, an animator and two animation graphs into a Character. After
 * that, callers switch the graphs of the whole cast together, or hide everyone and show whom they
 * need.
 */
namespace Pellum.MetaGame;

/// <summary>Holds the one figure of each person of the story.</summary>
public sealed class CharacterProvider(IReadOnlyDictionary<CharacterType, Character> characterMap) : Component
{
    /// <summary>Builds the cast under an object.</summary>
    public static CharacterProvider Build(SceneObject root) =>
        root.Add(
            new CharacterProvider(
                new Dictionary<CharacterType, Character>
                {
                    [CharacterType.PEMMA] = Add(root, TruckAnchors.CHEF_GO_NAME, HeroFigure.Pemma),
                    [CharacterType.DORVIK] = Add(root, "Dorvik", HeroFigure.Dorvik),
                    [CharacterType.WENLA] = Add(root, "Wenla", HeroFigure.Wenla),
                    [CharacterType.MORDECK] = Add(root, "Mordeck", HeroFigure.Mordeck),
                }
            )
        );

    /// <summary>
    /// NONE has no entry in the map that Build makes, so asking for it throws.
    /// </summary>
    public Character GetCharacter(CharacterType type) => characterMap[type];

    /// <summary>Leaves only the heroine in view.</summary>
    public void Initialize()
    {
        ResetActiveCharacters();
        GetCharacter(CharacterType.PEMMA).SceneObject.SetActive(true);
    }

    public void SetAnimationPreset(AnimationPreset preset)
    {
        // Hidden figures are switched as well, so they already have the right graph when they are
        // shown.
        foreach (var character in characterMap.Values)
            character.SetController(preset);
    }

    public void ResetActiveCharacters()
    {
        foreach (var character in characterMap.Values)
            character.SceneObject.SetActive(false);
    }

    private static Character Add(SceneObject root, string name, HeroFigure figure)
    {
        var isChef = figure == HeroFigure.Pemma;
        var person = root.AddChild(name);
        // Inactive while its parts are being added; the last step then shows the chef alone.
        person.SetActive(false);
        person.Transform.LocalScale = new Vector3(KitchenView.FigureScale);
        var (rig, acting) = (figure.AddTo(person), StoryGraphs.Acting(figure));
        // Only the chef has a graph of her own for gameplay. The others get the same one for both
        // presets.
        var working = isChef ? ChefGraph.Graph : acting;
        var character = person.Add(
            new Character
            {
                Animator = person.AddAnimator(working),
                TaskAnimationController = acting,
                GameplayAnimationController = working,
                Phone = rig["Phone"].SceneObject,
                Knife = rig["Knife"].SceneObject,
                Spatula = rig["Spatula"].SceneObject,
            }
        );
        if (isChef)
            ChefObject.AddTo(person);
        // Has to follow the rig and the chef's additions, since it can only reach children that
        // exist by now.
        person.SetLayerRecursively(PellumLayers.BattlefieldLayer);
        person.SetActive(isChef);
        return character;
    }
}
