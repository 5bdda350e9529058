namespace Pellum.Engine.Animation;

/// <summary>
/// Mixes clips and writes the result to one hierarchy. It remembers each property's rest value, and gives a property
/// back when no clip drives it any more.
/// </summary>
internal sealed class Pose(SceneObject root)
{
    private readonly Dictionary<Clip, Slot?[]> bindings = [];
    private readonly List<Slot> slots = [];

    /// <summary>Finds the clip's parts and takes the present values of those not seen before as their rest.</summary>
    public void Bind(Clip clip) => SlotsOf(clip);

    /// <summary>Adds a clip to the current layer; whatever weight the layer lacks goes to the layers below.</summary>
    public void Add(Clip clip, float time, float weight)
    {
        var bound = SlotsOf(clip);
        for (int i = 0; i < bound.Length; i++)
        {
            if (bound[i] is { } slot)
                slot.Add(clip.Channels[i].Evaluate(time, slot.Rest), weight);
        }
    }

    public void EndLayer()
    {
        foreach (var slot in slots)
            slot.EndLayer();
    }

    public void Apply()
    {
        // Activating a part runs its callbacks, which may bind further clips.
        for (int i = 0; i < slots.Count; i++)
            slots[i].Apply();
    }

    /// <summary>Leaves the present pose standing instead of returning it to rest.</summary>
    public void Hold()
    {
        foreach (var slot in slots)
            slot.Release();
    }

    /// <summary>Takes whatever others have changed since the last write as the new rest.</summary>
    public void AdoptChanges()
    {
        foreach (var slot in slots)
            slot.AdoptChange();
    }

    public void Raise(ClipEvent clipEvent)
    {
        for (int i = 0; i < root.Components.Count; i++)
            (root.Components[i] as IClipEventListener)?.OnClipEvent(clipEvent);
    }

    private Slot?[] SlotsOf(Clip clip)
    {
        if (!bindings.TryGetValue(clip, out var bound))
            bindings[clip] = bound = FindSlots(clip);
        return bound;
    }

    private Slot?[] FindSlots(Clip clip) => [.. clip.Channels.Select(channel => FindSlot(clip, channel))];

    private Slot? FindSlot(Clip clip, Channel channel)
    {
        if (root.FindPart(channel.Part) is not { } part || channel.Property.Find(part) is not { } target)
        {
            if (!channel.IsOptional)
                Log.Warning($"Clip '{clip.Name}' finds nothing to drive at '{channel.Part}' under '{root.Name}'.");
            return null;
        }

        var slot = slots.Find(other => other.Drives(target, channel.Property));
        if (slot is null)
            slots.Add(slot = new Slot(part, target, channel.Property));
        return slot;
    }

    private sealed class Slot
    {
        private const float Tolerance = 1e-3f;

        private readonly SceneObject part;
        private readonly object target;
        private readonly AnimatedProperty property;
        private float value;
        private float written;
        private float layerSum;
        private float layerWeight;
        private bool isDriven;
        private bool wasDriven;

        public Slot(SceneObject part, object target, AnimatedProperty property)
        {
            (this.part, this.target, this.property) = (part, target, property);
            Rest = value = written = property.Read(target);
        }

        public float Rest { get; private set; }

        public bool Drives(object otherTarget, AnimatedProperty otherProperty) =>
            target == otherTarget && property == otherProperty;

        public void Add(float sample, float weight)
        {
            isDriven = true;
            if (!property.IsDiscrete)
                (layerSum, layerWeight) = (layerSum + sample * weight, layerWeight + weight);
            else if (weight >= layerWeight)
                (layerSum, layerWeight) = (sample, weight);
        }

        public void EndLayer()
        {
            if (!property.IsDiscrete)
                value = layerSum + value * (1 - layerWeight);
            else if (layerWeight >= 0.5f)
                value = layerSum;
            layerSum = layerWeight = 0;
        }

        public void Apply()
        {
            EndLayer();
            if ((isDriven || wasDriven) && part.IsAlive())
                property.Write(target, written = value);
            (wasDriven, isDriven, value) = (isDriven, false, Rest);
        }

        public void Release() => wasDriven = false;

        public void AdoptChange()
        {
            if (part.IsAlive() && Math.Abs(property.Read(target) - written) > Tolerance)
                Rest = value = written = property.Read(target);
        }
    }
}
