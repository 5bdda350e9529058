using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>Finds the renderers that a camera sees and orders them: solid ones near to far, then the sorted ones.</summary>
internal sealed class DrawOrder
{
    private const int TopLevel = 0;

    private readonly List<Entry> solid = [];
    private readonly List<Entry> sorted = [];
    private readonly HashSet<SortingGroup> listedGroups = [];
    private readonly Dictionary<int, int> firstEntryOfGroup = [];
    private readonly List<Renderer> renderers = [];
    private Vector3 eye;
    private Vector3 forward;

    public ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(renderers);

    public ReadOnlySpan<Renderer> Opaque => All[..solid.Count];

    public ReadOnlySpan<Renderer> Transparent => All[solid.Count..];

    public void Collect(Camera camera, RenderWorld world)
    {
        solid.Clear();
        sorted.Clear();
        listedGroups.Clear();
        (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);

        foreach (var renderer in world.Renderers)
        {
            var layer = renderer.SceneObject.Layer;
            if (!camera.Sees(layer) || IsHosted(renderer, world))
                continue;

            var (distance, limit) = (DistanceOf(renderer), camera.LayerCullDistances[layer]);
            if (limit > 0 && distance > limit)
                continue;

            var queue = renderer.SharedMaterial.RenderQueue;
            if (queue <= Material.LastOpaqueQueue)
                solid.Add(new Entry(TopLevel, 0, 0, queue, distance, renderer));
            else
                AddSorted(renderer, renderer.Transform, queue, distance, world);
        }

        Arrange();
    }

    private static bool IsHosted(Renderer renderer, RenderWorld world)
    {
        for (var node = renderer.Transform; node is not null && world.Hosts.Count > 0; node = node.Parent)
        {
            if (world.Hosts.TryGetValue(node, out var host))
                return host != renderer;
        }
        return false;
    }

    private float DistanceOf(Component component) => Vector3.Dot(component.Transform.Position - eye, forward);

    private void AddSorted(SortedComponent item, Transform? searchFrom, int queue, float distance, RenderWorld world)
    {
        var group = GroupAround(searchFrom, world);
        sorted.Add(new Entry(group?.Age ?? TopLevel, item.SortingLayer, item.SortingOrder, queue, -distance, item));
        if (group is not null && listedGroups.Add(group))
            AddSorted(group, group.Transform.Parent, Material.TransparentQueue, DistanceOf(group), world);
    }

    private static SortingGroup? GroupAround(Transform? transform, RenderWorld world)
    {
        for (; transform is not null && world.Groups.Count > 0; transform = transform.Parent)
        {
            if (world.Groups.TryGetValue(transform, out var group))
                return group;
        }
        return null;
    }

    // Sorting by group first leaves each group's members in one run, which is then spliced in where the group stands.
    private void Arrange()
    {
        solid.Sort();
        sorted.Sort();
        firstEntryOfGroup.Clear();
        for (var i = 0; i < sorted.Count; i++)
            firstEntryOfGroup.TryAdd(sorted[i].Group, i);

        renderers.Clear();
        foreach (var entry in solid)
            renderers.Add((Renderer)entry.Item);
        Splice(TopLevel);
    }

    private void Splice(int group)
    {
        for (var i = firstEntryOfGroup.GetValueOrDefault(group); i < sorted.Count && sorted[i].Group == group; i++)
        {
            if (sorted[i].Item is Renderer renderer)
                renderers.Add(renderer);
            else
                Splice(sorted[i].Item.Age);
        }
    }

    private readonly record struct Entry(int Group, int Layer, int Order, int Queue, float Depth, SortedComponent Item)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Group != other.Group ? Group.CompareTo(other.Group)
            : Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : !Depth.Equals(other.Depth) ? Depth.CompareTo(other.Depth)
            : Item.Age.CompareTo(other.Item.Age);
    }
}
