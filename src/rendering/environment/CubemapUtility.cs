/*
 * Builds cube maps from flat test colours or from the scene, and turns one into a flat panorama.
 * Capture sets up a temporary camera, has Photograph take one square picture per face, and lets
 * the Cubemap constructor ask the matching Photo for the colour of each texel. The pictures and
 * the texels agree because both take their directions from Cubemap.DirectionOf.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Makes cube maps, from the scene or for testing, and unrolls them.</summary>
public static class CubemapUtility
{
    /// <summary>
    /// A quarter turn on a square target, so that the six pictures meet at their edges without
    /// gaps.
    /// </summary>
    private const float FaceAngle = 90;

    private static readonly uint[] DummyColors = [0xFF0000, 0x00FF00, 0x0000FF, 0xFFFFFF, 0xFFEB04, 0xFF00FF];

    /// <summary>A cube map whose faces are red, green, blue, white, yellow and magenta.</summary>
    public static Cubemap CreateDummy(int width) => new("Dummy", width, (face, _) => Color.Hex(DummyColors[face]));

    /// <summary>Photographs the scene in six directions from a point.</summary>
    public static Cubemap Capture(Vector3 position, int width, float near, float far, int msaa, int volumeLayerMask)
    {
        var target = new RenderTexture("Scene Capture", new(width, width, HasDepth: true, Samples: msaa));
        var holder = new SceneObject("Scene Capture") { Transform = { Position = position } };
        holder.Add(new AdditionalCameraData { VolumeLayerMask = volumeLayerMask, RenderPostProcessing = false });
        var camera = holder.Add(
            new Camera
            {
                FieldOfView = FaceAngle,
                NearClipPlane = near,
                FarClipPlane = far,
            }
        );
        (camera.TargetTexture, camera.Clear) = (target, ClearFlags.All);
        try
        {
            // ToArray takes all six pictures now, once each, while the camera and its target still
            // exist.
            var photos = Enumerable.Range(0, Cubemap.FaceCount).Select(face => Photograph(camera, face)).ToArray();
            return new Cubemap("Scene Capture", width, (face, direction) => photos[face].ColorIn(direction));
        }
        finally
        {
            holder.DestroyImmediate();
            target.Release();
        }
    }

    /// <summary>A panorama by longitude and latitude; by default twice as wide as a face and as high as one.</summary>
    public static Texture2D ConvertToEquirect(Cubemap cubemap, int width = -1, int height = -1)
    {
        (width, height) = (width == -1 ? 2 * cubemap.Width : width, height == -1 ? cubemap.Height : height);
        return HalfTexture.Create(
            cubemap.Name,
            width,
            height,
            (x, y) =>
            {
                // Adding 0.5 aims at pixel centres. Columns go once round from +X towards +Z, and
                // rows rise from straight down to straight up.
                var longitude = MathF.SinCos((x + 0.5f) / width * MathF.Tau);
                var polar = MathF.SinCos((y + 0.5f) / height * MathF.PI);
                return cubemap.Sample(new Vector3(polar.Sin * longitude.Cos, -polar.Cos, polar.Sin * longitude.Sin));
            }
        );
    }

    private static Photo Photograph(Camera camera, int face)
    {
        camera.Transform.Rotation = Rotations.Look(Cubemap.DirectionOf(face, new Vector2(0.5f)));
        var pixels =
            Graphics.Capture(camera) ?? throw new InvalidOperationException("A capture needs a graphics device.");
        // The conjugate of a unit rotation is its inverse, so it turns scene directions back into
        // the camera's view, whatever roll Look chose.
        return new Photo(pixels, Quaternion.Conjugate(camera.Transform.Rotation));
    }

    private sealed record Photo(Snapshot Pixels, Quaternion ToView)
    {
        public Color ColorIn(Vector3 direction)
        {
            var local = Vector3.Transform(direction, ToView);
            // At 90 degrees the picture spans -1 to 1 at depth 1, and dividing by Z allows a
            // direction of any length. With a width of 64, (0.5, 0, 1) gives 0.75 and 0.5, so
            // pixel 48, 32.
            var point = (local.XY() / local.Z + Vector2.One) / 2 * Pixels.Width;
            var pixel = Pixels[(int)point.X, (int)point.Y];
            return new Color(pixel.R, pixel.G, pixel.B, pixel.A) * (1f / byte.MaxValue);
        }
    }
}
