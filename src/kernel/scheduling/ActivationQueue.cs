using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>The activations waiting to run. Adding only appends; the order is restored when one is next needed.</summary>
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

    public void AddActivation(in Activation activation) => activations.Add(activation);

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

        activations.RemoveRange(0, offset);
        ArrayExtensions.SortTail(CollectionsMarshal.AsSpan(activations), sortedCount - offset);
        sortedCount = activations.Count;
        offset = 0;
    }
}
