using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// The activations waiting to run. Adding only appends; the order is restored when one is next needed. Those that have
/// run are dropped from the front only when the list would otherwise have to grow.
/// </summary>
internal sealed class ActivationQueue(int capacity)
{
    private readonly List<Activation> activations = new(capacity);
    private int offset;
    private int sortedCount;

    public int ActivationCount => activations.Count - offset;

    public ReadOnlySpan<Activation> Waiting
    {
        get
        {
            SortActivations();
            return CollectionsMarshal.AsSpan(activations)[offset..];
        }
    }

    public void AddActivation(in Activation activation)
    {
        if (activations.Count == activations.Capacity && offset > 0)
        {
            activations.RemoveRange(0, offset);
            sortedCount -= offset;
            offset = 0;
        }

        activations.Add(activation);
    }

    public Activation NextActivation()
    {
        SortActivations();
        return activations[offset++];
    }

    public void ClearActivations()
    {
        activations.Clear();
        offset = sortedCount = 0;
    }

    private void SortActivations()
    {
        if (sortedCount == activations.Count)
            return;

        ArrayExtensions.SortTail(CollectionsMarshal.AsSpan(activations)[offset..], sortedCount - offset);
        sortedCount = activations.Count;
    }
}
