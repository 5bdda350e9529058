/*
 * Collect refills the lists for one camera: it drops renderers by layer, host and distance, puts
 * the rest into the solid or the sorted list by render queue, and has Arrange flatten both into
 * one list. Opaque and Transparent are slices of that list, cut at the number of solid entries.
 * Sorting groups are entries of their own in the sorted list, and Splice puts their members in
 * their place. The spans hold only until the next Collect.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>Finds the renderers that a camera sees and orders them: solid ones near to far, then the sorted ones.</summary>
internal sealed class DrawOrder
{
    /// <summary>
    /// Ages count up from 1, so 0 does not clash with the age of a group.
    /// </summary>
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

        foreach (var (renderer, layer) in world.RenderersByLayer)
        {
            if (!camera.Sees(layer) || IsHosted(renderer))
                continue;

            // Distance runs along the view direction, not straight to the eye. A limit of 0 or
            // less culls nothing.
            var (distance, limit) = (DistanceOf(renderer), camera.LayerCullDistances[layer]);
            if (limit > 0 && distance > limit)
                continue;

            var queue = renderer.SharedMaterial.RenderQueue;
            // Solid entries leave group, layer and order at 0, so only queue, distance and age
            // order them.
            if (queue <= Material.LastOpaqueQueue)
                solid.Add(new Entry(TopLevel, 0, 0, queue, distance, renderer));
            else
                AddSorted(renderer, renderer.Transform, queue, distance);
        }

        Arrange();
    }

    private static bool IsHosted(Renderer renderer) => renderer.Transform.NearestHost is { } host && host != renderer;

    private float DistanceOf(Component component) => Vector3.Dot(component.Transform.Position - eye, forward);

    /// <summary>
    /// Climbs from group to enclosing group, listing each once however many members lead to it. A
    /// group searches from its parent, as from its own transform it could find itself and never be
    /// placed. Negated distance makes an ascending sort put far things first.
    /// </summary>
    private void AddSorted(SortedComponent item, Transform? searchFrom, int queue, float distance)
    {
        var group = searchFrom?.NearestSortingGroup;
        sorted.Add(new Entry(group?.Age ?? TopLevel, item.SortingLayer, item.SortingOrder, queue, -distance, item));
        if (group is not null && listedGroups.Add(group))
            AddSorted(group, group.Transform.Parent, Material.TransparentQueue, DistanceOf(group));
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

    /// <summary>
    /// With C outside and A, B in a group of age 7, the sorted runs are 0: C, group and 7: A, B.
    /// Meeting the group jumps to the run of 7, which gives C, A, B.
    /// </summary>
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

    /// <summary>Sorted often and by many keys, so the keys are packed in pairs and the age is kept at hand.</summary>
    private readonly struct Entry : IComparable<Entry>
    {
        private readonly ulong groupAndLayer;
        private readonly ulong orderAndQueue;
        private readonly float depth;
        private readonly int age;

        public Entry(int group, int layer, int order, int queue, float depth, SortedComponent item)
        {
            groupAndLayer = Pack(group, layer);
            orderAndQueue = Pack(order, queue);
            this.depth = depth;
            age = item.Age;
            Item = item;
        }

        /// <summary>
        /// Undoes the flip in Pack: 7 is stored as 0x80000007 and comes back as 7.
        /// </summary>
        public int Group => (int)(groupAndLayer >> 32) ^ int.MinValue;

        public SortedComponent Item { get; }

        /// <summary>
        /// List.Sort is not stable, so age settles ties and keeps equal entries from swapping
        /// between frames.
        /// </summary>
        public int CompareTo(Entry other) =>
            groupAndLayer != other.groupAndLayer ? groupAndLayer.CompareTo(other.groupAndLayer)
            : orderAndQueue != other.orderAndQueue ? orderAndQueue.CompareTo(other.orderAndQueue)
            : !depth.Equals(other.depth) ? depth.CompareTo(other.depth)
            : age.CompareTo(other.age);

        // Flipping the sign bit lets unsigned order follow signed order, so one comparison serves two keys.
        private static ulong Pack(int high, int low) =>
            (ulong)(uint)(high ^ int.MinValue) << 32 | (uint)(low ^ int.MinValue);
    }
}
