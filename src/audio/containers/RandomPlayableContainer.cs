/*
 * Chooses children by a weighted draw and plays them through the playlist base class. The next
 * index is drawn ahead of its use: in the constructor, on a reset and whenever a child finishes.
 * PlaySegment notes that index in a history before the base class plays it, and with AvoidRepeat
 * on, the next choice keeps out of that history.
 */
using Pellum.Engine;

namespace Luvra.Common;

/// <summary>A child of a random container with its odds.</summary>
public sealed record ContainerData(int Weight, PlayableContainer PlayableContainer);

/// <summary>Picks a child by weight, and can keep clear of the ones it played last.</summary>
public sealed class RandomPlayableContainer : PlaylistContainer
{
    private readonly List<int> lastContainersPlayed = [];

    public RandomPlayableContainer(string name = "New Random Container", params ContainerData[] data)
        : base(name, data.Select(entry => entry.PlayableContainer))
    {
        Data = data;
        // WeightedRandom gives -1 without children; the index stays at 0 instead.
        NextContainerIndex = Math.Max(WeightedRandom(), 0);
    }

    public IReadOnlyList<ContainerData> Data { get; }
    public bool AvoidRepeat { get; set; }
    public int AvoidRepeatingLast { get; set; } = 1;

    protected override string? EmptyWarning => Data.Count == 0 ? "Request to play an empty Random container." : null;

    /// <summary>-1 without children; the first child when none has any weight.</summary>
    public int WeightedRandom() => Data.Count == 0 ? -1 : Draw(excluding: null) ?? 0;

    /// <summary>
    /// At most one entry, the oldest, leaves the history per call. When the history covers every
    /// child with weight, Draw finds nothing and a plain weighted draw decides, which may repeat.
    /// </summary>
    public int GetNewContainerIndexAvoidingRepeat()
    {
        if (lastContainersPlayed.Count > AvoidRepeatingLast)
            lastContainersPlayed.RemoveAt(0);
        if (lastContainersPlayed.Contains(NextContainerIndex))
            NextContainerIndex = Draw(excluding: lastContainersPlayed) ?? WeightedRandom();
        return NextContainerIndex;
    }

    public override void ResetContainer(SceneObject go)
    {
        NextContainerIndex = Pick();
        PlayCount = 0;
        base.ResetContainer(go);
    }

    protected override PlayHandle PlaySegment(SceneObject go, PlayParams mix, double start)
    {
        if (!lastContainersPlayed.Contains(NextContainerIndex))
            lastContainersPlayed.Add(NextContainerIndex);
        return base.PlaySegment(go, mix, start);
    }

    protected override int ChooseNext() => Pick();

    private int Pick() => AvoidRepeat ? GetNewContainerIndexAvoidingRepeat() : WeightedRandom();

    /// <summary>
    /// Walks the weights until the drawn number falls inside one: with weights 1 and 3, a draw of 2
    /// passes the first child, leaves 1 and lands on the second. Excluded children and negative
    /// weights count as 0, so they can't be hit.
    /// </summary>
    private int? Draw(List<int>? excluding)
    {
        var total = 0;
        for (var i = 0; i < Data.Count; i++)
            total += WeightOf(i);

        var remaining = ViewRandom.Range(0, total);
        for (var i = 0; i < Data.Count; i++)
        {
            if (WeightOf(i) > remaining)
                return i;
            remaining -= WeightOf(i);
        }
        return null;

        int WeightOf(int index) => excluding?.Contains(index) == true ? 0 : Math.Max(Data[index].Weight, 0);
    }
}
