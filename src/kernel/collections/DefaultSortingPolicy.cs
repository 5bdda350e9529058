namespace Vasklo.Collections;

/// <summary>Asks for one sort after any number of changes.</summary>
internal struct DefaultSortingPolicy
{
    private bool unsorted;

    public void Clear() => unsorted = false;

    public void Add() => unsorted = true;

    public void Remove(bool any) => unsorted |= any;

    public bool ShouldSort()
    {
        bool due = unsorted;
        unsorted = false;
        return due;
    }
}
