using System.Numerics;
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

/// <summary>A host with an empty canvas. Screen pixels equal layout units, counted from the bottom left.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Canvas = new SceneObject("Root").AddCanvas("Canvas");

    protected HeadlessHost Host { get; } = new();
    protected Canvas Canvas { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>The screen point at an offset from the middle.</summary>
    protected static Vector2 Point(float x, float y) => Screen.Size / 2f + new Vector2(x, y);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
