/*
 * Builds the template of the flying icon, with a glow, a particle wake and one picture for each
 * game mode. GoalCounter calls EnableObject on each icon it takes, since a reused one still shows
 * the mode of its last flight.
 */
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>A flying goal icon. It has a picture for each game mode, and shows one.</summary>
public sealed class UIGoalIconPicker(SceneObject[] goalObjects) : Component
{
    private static readonly ParticleRecipe Wake = new("board/fx/sparkle", "board/fx/star-gold")
    {
        Rate = 36,
        Looping = true,
        WorldSpace = true,
        Shape = EmitterShape.Disc(0.3f),
        Life = (0.25, 0.45),
        Size = (0.2, 0.4),
        SizeOverLife = OverLife.Decay,
        Spin = (-200, 200),
    };

    public static Template Template { get; } = new("FlyingGoalIcon", Build);

    public void EnableObject(GameMode gameMode)
    {
        // The mode's number is used as an index, so the enum's values must run from 0 without
        // gaps; value 2 shows the third picture.
        for (var i = 0; i < goalObjects.Length; i++)
            goalObjects[i].SetActive(i == (int)gameMode);
    }

    private static void Build(SceneObject root)
    {
        var icon = root.Add<RectTransform>();
        root.AddParticles(Wake);
        icon.AddGlow(230f);
        var modes = new PellumGameModeCollection();
        root.Add(
            new UIGoalIconPicker(
                Array.ConvertAll(
                    Enum.GetValues<GameMode>(),
                    mode => icon.AddIcon(modes.GetGameMode(mode).Icon, 120f).SceneObject
                )
            )
        );
    }
}
