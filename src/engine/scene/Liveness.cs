using System.Diagnostics.CodeAnalysis;

namespace Pellum.Engine;

/// <summary>The one test for "is it still there?": false for null and for anything destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => (transform?.SceneObject).IsAlive();
}
