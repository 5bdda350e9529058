namespace Pellum.UI;

/// <summary>An item of a long list that switches its costly parts off while it is out of view.</summary>
public interface IScrollItemView
{
    void SetVisibility(bool visible);
}
