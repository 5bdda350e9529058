/*
 * Pins the order in which renderers are drawn, which of them are left out, and how materials are
 * shared between copies. Add puts sprites into the scene and DrawnBy collects a fresh DrawOrder
 * from RenderWorld.Current, giving the names from first drawn to last. No frame is stepped, so a
 * change to the tree has to show in the very next DrawnBy.
 */
using System.Numerics;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SolidsComeFirstThenLayerOrderDistanceAndAge()
    {
        // At z = 9 this and the next would be drawn before the other sprites if distance came
        // first; layer and order outrank it.
        Add("top layer", z: 9).SortingLayer = 1;
        Add("high order", z: 9).SortingOrder = 1;
        Add("near", z: 1);
        Add("old", z: 5);
        Add("young", z: 5);
        Add("solid", z: 1).SharedMaterial = Materials.Toon(Color.White);
        Add("switched off", z: 1).Enabled = false;
        Add("other layer", z: 1).SceneObject.Layer = 3;
        Add("too far", z: 50);

        var camera = new Camera { CullingMask = 1 };
        camera.LayerCullDistances[0] = 20;
        // Farther sprites come first, and at z = 5 the older one does. Mask 1 admits only layer 0,
        // whose cull distance of 20 drops the sprite at 50.
        Assert.Equal(["solid", "old", "young", "near", "high order", "top layer"], DrawnBy(camera));
    }

    [Fact]
    public void GroupsSortAsOneAndNest()
    {
        var outer = new SceneObject("outer").Add(new SortingGroup { SortingOrder = 1 }).SceneObject;
        var inner = outer.AddChild("inner").Add(new SortingGroup { SortingOrder = 5 }).SceneObject;
        inner.AddChild("inner part").Add(new SpriteRenderer { SortingOrder = 100 });
        outer.AddChild("front").Add(new SpriteRenderer { SortingOrder = 6 });
        outer.AddChild("back").Add(new SpriteRenderer { SortingOrder = -9 });
        Add("over", z: 0).SortingOrder = 2;
        Add("under", z: 0);

        // The outer group takes its place by its 1, between 0 and 2. Inside it the order is -9, 5,
        // 6: the 100 counts only within the inner group, so it does not pass front.
        Assert.Equal(["under", "back", "inner part", "front", "over"], DrawnBy(new Camera()));
    }

    [Fact]
    public void GroupsAndCanvasesAreFoundAnewAsTheTreeChanges()
    {
        var group = new SceneObject("group").Add(new SortingGroup { SortingOrder = 1 });
        var member = group.SceneObject.AddChild("member");
        member.AddChild("part").Add<SpriteRenderer>();
        var loner = Add("loner", z: 0);
        var canvas = new SceneObject("ui").AddCanvas("Canvas");
        // Looking between the changes matters: it gives a remembered group or canvas the chance to
        // be stale at the next look. Loner and Canvas tie and go by age.
        Assert.Equal(["loner", "Canvas", "part"], DrawnBy(new Camera()));

        loner.Transform.SetParent(group.Transform);
        Assert.Equal(["Canvas", "part", "loner"], DrawnBy(new Camera()));
        member.Transform.SetParent(null);
        Assert.Equal(["part", "Canvas", "loner"], DrawnBy(new Camera()));
        group.Enabled = false;
        Assert.Equal(["part", "loner", "Canvas"], DrawnBy(new Camera()));

        group.Enabled = true;
        group.Transform.SetParent(canvas.Transform);
        member.Transform.SetParent(group.Transform);
        // What lies below an enabled canvas is not listed on its own, even inside a group;
        // switching the canvas off brings it back.
        Assert.Equal(["Canvas"], DrawnBy(new Camera()));
        canvas.Enabled = false;
        Assert.Equal(["part", "loner"], DrawnBy(new Camera()));
    }

    [Fact]
    public void LayersAndRenderersChangedSinceTheLastLookCount()
    {
        var sprite = Add("sprite", z: 0);
        Assert.Equal(["sprite"], DrawnBy(new Camera { CullingMask = 1 }));

        sprite.SceneObject.Layer = 3;
        Assert.Empty(DrawnBy(new Camera { CullingMask = 1 }));
        var added = Add("added", z: 0);
        sprite.SceneObject.Layer = 0;
        // The sprite returns to its layer after added was made, yet still comes first: age counts,
        // not the time of return.
        Assert.Equal(["sprite", "added"], DrawnBy(new Camera { CullingMask = 1 }));
        added.Enabled = false;
        Assert.Equal(["sprite"], DrawnBy(new Camera { CullingMask = 1 }));
    }

    [Fact]
    public void AnOwnMaterialLeavesTheSharedOneAndCopiesAlone()
    {
        var original = Add("original", z: 0);
        original.Material.SetFloat("_Amount", 1);
        // The copy is made after the original has a material of its own, so sharing that one would
        // turn the 1 into 2.
        original.SceneObject.Instantiate().Require<SpriteRenderer>().Material.SetFloat("_Amount", 2);

        Assert.Equal(1, original.Material.GetFloat("_Amount"));
        Assert.False(Materials.Sprite.Has("_Amount"));
    }

    private static SpriteRenderer Add(string name, float z)
    {
        var renderer = new SceneObject(name).Add<SpriteRenderer>();
        renderer.Transform.Position = new Vector3(0, 0, z);
        return renderer;
    }

    private static IEnumerable<string> DrawnBy(Camera camera)
    {
        // The camera stays at the origin unturned, so a sprite's z is its distance. Each call
        // leaves one more camera object in the scene.
        var order = new DrawOrder();
        order.Collect(new SceneObject("Camera").Add(camera), RenderWorld.Current);
        return order.All.ToArray().Select(renderer => renderer.Name);
    }
}
