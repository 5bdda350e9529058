using System.Numerics;
using Pellum.App;
using Pellum.Engine;

namespace Pellum.MetaGame;

/// <summary>Holds the one figure of each person of the story.</summary>
public sealed class CharacterProvider(IReadOnlyDictionary<CharacterType, Character> characterMap) : Component
{
    private const float FigureScale = 0.27f;

    /// <summary>Builds the cast under an object.</summary>
    public static CharacterProvider Build(SceneObject root) =>
        root.Add(
            new CharacterProvider(
                new Dictionary<CharacterType, Character>
                {
                    [CharacterType.PEMMA] = Add(root, "pemma_art_prefab", HeroFigure.Pemma),
                    [CharacterType.DORVIK] = Add(root, "Dorvik", HeroFigure.Dorvik),
                    [CharacterType.WENLA] = Add(root, "Wenla", HeroFigure.Pemma with { Folder = "characters/wenla" }),
                    [CharacterType.MORDECK] = Add(
                        root,
                        "Mordeck",
                        HeroFigure.Pemma with
                        {
                            Folder = "characters/mordeck",
                        }
                    ),
                }
            )
        );

    public Character GetCharacter(CharacterType type) => characterMap[type];

    /// <summary>Leaves only the heroine in view.</summary>
    public void Initialize()
    {
        ResetActiveCharacters();
        GetCharacter(CharacterType.PEMMA).SceneObject.SetActive(true);
    }

    public void SetAnimationPreset(AnimationPreset preset)
    {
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
        var person = root.AddChild(name);
        (person.Layer, person.Transform.LocalScale) = (PellumLayers.BattlefieldLayer, new Vector3(FigureScale));
        figure.AddTo(person);
        person.SetActive(figure == HeroFigure.Pemma);
        return person.Add<Character>();
    }
}
