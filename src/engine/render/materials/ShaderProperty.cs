using System.Collections.Concurrent;

namespace Pellum.Engine.Rendering;

/// <summary>The name of a shader value, as a number. A string converts to it; keep it in a static field where speed counts.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static int lastId;

    public ShaderProperty(string name) => Id = Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    private int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);

    /// <summary>The vector (scale x, scale y, offset x, offset y) that goes with this texture property.</summary>
    public ShaderProperty Tiling => ToString() + "_ST";

    public override string ToString()
    {
        var id = Id;
        return Ids.FirstOrDefault(pair => pair.Value == id).Key ?? "";
    }
}
