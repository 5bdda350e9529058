/*
 * Builds a scene of constant motion as a load to measure. Build adds a camera, two looping
 * particle emitters that share a budget of ParticleCount, and a grid of sprites, each with one
 * endless animation from Animate. The load is meant to stay level, so the emitters loop and the
 * tweens repeat for ever.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Particles;
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Bench;

/// <summary>As much motion as a level ever has: 2,000 particles and 200 tweens of every sort.</summary>
public static class Swarm
{
    public const int ParticleCount = 2000;

    private const int TweenCount = 200;
    private const int Columns = 10;

    /// <summary>
    /// The rate of 6000 is far above the cap of 1950, so the cap and not the rate is what limits
    /// the number alive. The other 50 of the budget are left for Comets.
    /// </summary>
    private static readonly ParticleRecipe Confetti = new("board/fx/confetti-strip", "board/fx/confetti-curl")
    {
        Rate = 3 * ParticleCount,
        MaxParticles = ParticleCount - 50,
        Looping = true,
        Life = (1.2, 1.6),
        Speed = (4, 12),
        Angle = (60, 120),
        Gravity = 9,
        Drag = 1,
        Sway = 0.15f,
        Size = (0.1, 0.18),
        Spin = (-300, 300),
        Tumble = (1, 3),
        Color = ColorChoice.OneOf(Color.Hex(0xFA4434), Color.Hex(0x38A0F8), Color.Hex(0x62C82E), Color.Hex(0xFFC72C)),
    };

    /// <summary>
    /// Reads Confetti.MaxParticles for its share, 2000 - 1950 = 50. Static fields are set in the
    /// order they are written, so Confetti must stay above, or it would still be null here.
    /// </summary>
    private static readonly ParticleRecipe Comets = new("board/fx/star-gold")
    {
        Rate = 300,
        MaxParticles = ParticleCount - Confetti.MaxParticles,
        Looping = true,
        WorldSpace = true,
        Speed = (4, 7),
        Gravity = 6,
        Size = (0.25, 0.4),
        Trail = new("board/fx/trail"),
    };

    public static void Build()
    {
        var camera = new SceneObject("Camera") { Transform = { Position = new Vector3(0, 0, -10) } };
        camera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 7.5f,
                Clear = ClearFlags.All,
                BackgroundColor = Color.Hex(0x35507A),
            }
        );

        var stage = new SceneObject("Swarm");
        stage.AddChild("Confetti", new Vector3(0, -6, 0)).AddParticles(Confetti, sortingOrder: 1);
        stage.AddChild("Comets", new Vector3(0, 4, 0)).AddParticles(Comets, sortingOrder: 1);
        for (int i = 0; i < TweenCount; i++)
        {
            // Column and row, centred on the origin and then scaled by 0.75: i = 37 is column 7 of
            // row 3, which gives (2.5, -6.5) * 0.75 = (1.875, -4.875). The 20 rows run from -7.125
            // to 7.125, inside the camera's 7.5.
            var piece = stage.AddChild("Piece", new Vector3(i % Columns - 4.5f, i / Columns - 9.5f, 0) * 0.75f);
            piece.Transform.LocalScale = new Vector3(0.4f);
            var sprite = piece.Add(new SpriteRenderer { Sprite = Sprite.Get("board/pieces/tomato") });
            Animate(sprite, i).SetLoops(Tween.Forever, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// The index picks one of five sorts, so 200 pieces give 40 of each. The last arm takes
    /// remainder 4, and its two steps run one after the other, 0.3 and then 0.5. The path is made
    /// from the piece's position at the time of the call, so the piece must be in place before this
    /// runs.
    /// </summary>
    private static Tween Animate(SpriteRenderer sprite, int index)
    {
        var piece = sprite.Transform;
        return (index % 5) switch
        {
            0 => piece.PunchScale(new Vector3(0.2f), 0.6f),
            1 => piece.ShakeRotation(0.7f, new Vector3(0, 0, 60)),
            2 => sprite.FadeTo(0.2f, 0.5f),
            3 => piece.FollowPath([piece.Position + new Vector3(0.2f), piece.Position + Vector3.UnitX * 0.4f], 0.8f),
            _ => Tweens
                .Sequence(piece)
                .Append(piece.ScaleTo(0.6f, 0.3f).SetEase(Ease.OutBack))
                .Append(piece.SpinBy(360, 0.5f)),
        };
    }
}
