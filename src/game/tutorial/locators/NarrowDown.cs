namespace Pellum.Tutorial;

/// <summary>Picks one of several matching elements by where they are.</summary>
public interface INarrowDownBehavior
{
    SceneObject NarrowDownToOne(IEnumerable<SceneObject> objects);
}

/// <summary>Counts from the left.</summary>
public sealed class PickLeftMost(int index = 0) : INarrowDownBehavior
{
    public SceneObject NarrowDownToOne(IEnumerable<SceneObject> objects) =>
        objects.OrderBy(each => each.Transform.Position.X).ElementAt(index);
}

/// <summary>Counts from the top.</summary>
public sealed class PickTopMost(int index = 0) : INarrowDownBehavior
{
    public SceneObject NarrowDownToOne(IEnumerable<SceneObject> objects) =>
        objects.OrderByDescending(each => each.Transform.Position.Y).ElementAt(index);
}

/// <summary>Counts in reading order.</summary>
public sealed class PickTopLeftMost(int index = 0) : INarrowDownBehavior
{
    public SceneObject NarrowDownToOne(IEnumerable<SceneObject> objects) =>
        objects
            .OrderByDescending(each => each.Transform.Position.Y)
            .ThenBy(each => each.Transform.Position.X)
            .ElementAt(index);
}

internal static class NarrowDown
{
    /// <summary>Several matches are an error unless there is a rule to choose by.</summary>
    public static T? PickOne<T>(this INarrowDownBehavior? rule, List<T> matches, string complaint)
        where T : Component
    {
        if (matches.Count <= 1)
            return matches.FirstOrDefault();
        return rule?.NarrowDownToOne(matches.Select(match => match.SceneObject)).Get<T>()
            ?? throw new PellumException(
                FormattableString.Invariant($"Located {matches.Count} {complaint}. Supply a narrow down behavior.")
            );
    }
}
