/*
 * Keeps scaling groups in an ordered list and finds them by exact runtime class, so a search for a
 * base class finds nothing. Adding goes through SetScalingGroup, which is what holds the set to
 * one group of each class. Subclasses choose the position of a new group through PlaceOf.
 */
using System.Collections;

namespace Orvel.ProfileManager.Runtime;

/// <summary>A named set of scaling groups, at most one of each class.</summary>
public abstract class ScalingGroupSet(string name) : IEnumerable<ScalingGroup>
{
    public string Name { get; } = name;

    protected List<ScalingGroup> Groups { get; } = [];

    /// <summary>For collection initialisers; the same as <see cref="SetScalingGroup"/>.</summary>
    public void Add(ScalingGroup group) => SetScalingGroup(group);

    public void SetScalingGroup(ScalingGroup group)
    {
        // A group of a class already present takes over its position, so the order does not
        // change; PlaceOf is asked only for a new class.
        if (GetScalingGroupTypeIndex(group.GetType()) is var index and >= 0)
            Groups[index] = group;
        else
            Groups.Insert(PlaceOf(group), group);
    }

    public int GetScalingGroupTypeIndex(Type type) => Groups.FindIndex(group => group.GetType() == type);

    public bool HasScalingGroup(Type type) => GetScalingGroup(type) is not null;

    public ScalingGroup? GetScalingGroup(Type type) => Groups.Find(group => group.GetType() == type);

    public T? GetScalingGroup<T>()
        where T : ScalingGroup => (T?)GetScalingGroup(typeof(T));

    public bool RemoveScalingGroup(Type type) => Groups.RemoveAll(group => group.GetType() == type) > 0;

    public IEnumerator<ScalingGroup> GetEnumerator() => Groups.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    /// <summary>
    /// Must return an index from 0 to Groups.Count, or Insert throws.
    /// </summary>
    protected virtual int PlaceOf(ScalingGroup group) => Groups.Count;
}
