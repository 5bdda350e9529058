namespace Pellum.UI;

/// <summary>Marks a panel class's <c>static void Build(SceneObject root)</c> as the template of an id.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PanelAttribute : Attribute
{
    public PanelAttribute(PopupId id) => Id = id;

    public PanelAttribute(ScreenId id) => Id = id;

    public PanelAttribute(HudId id) => Id = id;

    public Enum Id { get; }

    /// <summary>Keeps it out of its manager's table until a live event adds it.</summary>
    public bool AddedAtRunTime { get; set; }
}
