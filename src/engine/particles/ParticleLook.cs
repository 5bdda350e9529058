/*
 * Turns the buffer's particles into sprites and strips in world space, trails first so that they
 * lie behind all the particles. Each Draw takes a View from the camera and the painter's
 * transform, and the helpers work out sprite, size, paint and placement from it and the particle's
 * age. Sprites are looked up once, on construction, so another recipe needs a new instance.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Particles;

/// <summary>Paints a recipe's particles as quads that face the camera.</summary>
internal sealed class ParticleLook(ParticleRecipe recipe)
{
    private readonly Sprite[] sprites = Array.ConvertAll(recipe.Sprites, Sprite.Get);
    private readonly Sprite? trailSprite = recipe.Trail is { } trail ? Sprite.Get(trail.Sprite) : null;

    public void Draw(Painter painter, ParticleBuffer buffer, Sprite? onlySprite)
    {
        // Must come before the reset below, since it reads the emitter's transform from the
        // painter.
        var view = View.Of(painter, recipe.WorldSpace);
        painter.Transform = Matrix4x4.Identity;
        for (int i = 0; trailSprite is not null && i < buffer.Count; i++)
            DrawTrail(painter, buffer, i, view);

        foreach (ref readonly var particle in buffer.Live)
        {
            // A sprite is missing only when there is no override and the recipe lists none, which
            // holds for all the particles alike, hence return.
            if ((onlySprite ?? SpriteOf(particle)) is not { } sprite)
                return;

            float width = SizeOf(particle) * view.Scale;
            painter.Transform = Placement(particle, view);
            painter.DrawSprite(sprite, sprite.RectAt(sprite.Size * (width / sprite.Size.X)), PaintOf(particle));
        }
    }

    private Sprite? SpriteOf(in Particle particle)
    {
        // With 4 sprites and 2 cycles, progress 0.8 gives 1.6, then 6.4, and the remainder picks
        // sprite 2. The remainder also keeps a seed of exactly 1 in range.
        float position = recipe.SheetCycles > 0 ? particle.Progress * recipe.SheetCycles : particle.Seed;
        return sprites.Length == 0 ? null : sprites[(int)(position * sprites.Length) % sprites.Length];
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * particle.Unit * recipe.SizeOverLife.Evaluate(particle.Progress);

    private Paint PaintOf(in Particle particle)
    {
        var color = particle.Color * (recipe.ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);
        return new Paint(color.WithAlpha(color.A * recipe.AlphaOverLife.Evaluate(particle.Progress)), recipe.Additive);
    }

    private Matrix4x4 Placement(in Particle particle, in View view)
    {
        // AngleOf already includes the emitter's turn, so Roll is added only when the velocity is
        // not followed.
        float radians =
            particle.Rotation * MathUtil.DegToRad + (recipe.FaceVelocity ? view.AngleOf(particle.Velocity) : view.Roll);
        // Dividing by Unit turns the speed back into cells per second: at 5 of them, a stretch of
        // 0.1 gives 1.5 times the length.
        float length =
            recipe.Stretch == 0 || particle.Unit == 0
                ? 1
                : 1 + recipe.Stretch * particle.Velocity.Length() / particle.Unit;
        // A flat quad seen turning: edge-on after a quarter turn, upside down after a half.
        float height =
            particle.Tumble == 0 ? 1 : MathF.Cos((particle.Tumble * particle.Age + particle.Seed) * MathF.Tau);
        var (sin, cos) = MathF.SinCos(radians);
        // The rows are the quad's right, up, depth and position. The emitter's scale is left out
        // because the width already has it.
        return Matrix4x4.Create(
            new Vector4((view.Right * cos + view.Up * sin) * length, 0),
            new Vector4((view.Up * cos - view.Right * sin) * height, 0),
            Vector4.UnitZ,
            new Vector4(Vector3.Transform(particle.Position, view.ToWorld), 1)
        );
    }

    private void DrawTrail(Painter painter, ParticleBuffer buffer, int index, in View view)
    {
        const int Last = ParticleBuffer.TrailLength;
        ref readonly var particle = ref buffer.Live[index];
        var past = buffer.TrailOf(index);
        var paint = PaintOf(particle);
        float width = SizeOf(particle) * view.Scale * recipe.Trail!.Width;

        // From the tail, which slides towards the next sample so that it does not jerk, to the particle.
        Span<StripPoint> points = stackalloc StripPoint[Last + 1];
        for (int i = 0; i <= Last; i++)
        {
            // Points run from oldest to newest: 1 takes past[6] and 7 takes past[0]. The tail
            // reaches past[^2] just as the next sample moves that position into past[^1].
            var position =
                i == 0 ? Vector3.Lerp(past[^1], past[^2], buffer.TrailPhase)
                : i == Last ? particle.Position
                : past[Last - 1 - i];
            // Subtracting the phase keeps widths steady across a sample: point 3 at phase 1 is as
            // wide as point 2 at phase 0, which then holds the same position.
            float along = i == Last ? 1 : Math.Max(0, i - buffer.TrailPhase) / (Last - 1);
            points[i] = new StripPoint(Vector3.Transform(position, view.ToWorld), width * along, paint);
        }

        painter.DrawStrip(trailSprite!, points);
    }

    /// <summary>How the particles' space lies to the camera.</summary>
    /// <param name="Roll">The emitter's turn on the screen, which its own particles share.</param>
    private readonly record struct View(Matrix4x4 ToWorld, Vector3 Right, Vector3 Up, float Scale, float Roll)
    {
        public static View Of(Painter painter, bool worldSpace)
        {
            var camera = painter.Camera.Transform;
            // World-space particles carry the emitter's scale in their Unit, so it must not be
            // applied again.
            if (worldSpace)
                return new View(Matrix4x4.Identity, camera.Right, camera.Up, Scale: 1, Roll: 0);

            var toWorld = painter.Transform;
            var view = new View(toWorld, camera.Right, camera.Up, toWorld.Y.AsVector3().Length(), Roll: 0);
            // An upright emitter's up lies at a quarter turn from the camera's right, so taking
            // that off leaves a roll of 0.
            return view with { Roll = view.AngleOf(Vector3.UnitY) - MathF.PI / 2 };
        }

        public float AngleOf(Vector3 direction)
        {
            // Transformed as a normal, so the emitter's position does not bend the direction.
            var world = Vector3.TransformNormal(direction, ToWorld);
            return MathF.Atan2(Vector3.Dot(world, Up), Vector3.Dot(world, Right));
        }
    }
}
