using System.Collections.ObjectModel;

namespace Orvel.Halvic;

/// <summary>A read-only list that compares by its elements, so that records which hold one still compare by value.</summary>
public sealed class ValueList<T>(IEnumerable<T> items) : ReadOnlyCollection<T>([.. items])
{
    public override bool Equals(object? obj) => obj is ValueList<T> other && this.SequenceEqual(other);

    public override int GetHashCode() => RecordHash.OfElements(this);
}
