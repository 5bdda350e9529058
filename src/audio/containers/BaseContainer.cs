namespace Luvra.Common;

/// <summary>A node of the tree in which sounds are organised and mixed.</summary>
public abstract class BaseContainer(string name)
{
    public string LuvraName { get; } = name;
    public BaseContainer? Parent { get; set; }

    protected T[] Adopt<T>(IEnumerable<T> children)
        where T : BaseContainer
    {
        T[] adopted = [.. children];
        foreach (var child in adopted)
            child.Parent = this;
        return adopted;
    }
}
