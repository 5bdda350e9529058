namespace Pellum.Tutorial;

/// <summary>
/// Finds an active element by a path such as "Frame/Buttons/Play". Each segment is the start of a name, and other
/// objects may lie between them.
/// </summary>
public sealed class HierarchyComponentLocator<T>(string query, INarrowDownBehavior? narrowDownBehavior = null)
    : IComponentLocator<T>
    where T : Component
{
    private readonly string[] namesUpTheHierarchy = [.. query.Split('/').Reverse()];

    public T? LocateComponent() =>
        narrowDownBehavior.PickOne(
            [.. Scenes.FindAllOfType<T>().Where(Matches)],
            $"GameObjects that matched query '{query}' but there must be only 1"
        );

    public override string ToString() => $"[HierarchyComponentLocator]: {query}";

    private static bool IsNamed(Transform transform, string start) =>
        transform.SceneObject.Name.StartsWith(start, StringComparison.Ordinal);

    private bool Matches(T candidate)
    {
        var at = IsNamed(candidate.Transform, namesUpTheHierarchy[0]) ? candidate.Transform : null;
        foreach (var name in namesUpTheHierarchy)
        {
            while (at is not null && !IsNamed(at, name))
                at = at.Parent;
        }
        return at is not null;
    }
}
