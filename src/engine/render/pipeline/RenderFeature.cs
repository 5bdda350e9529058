namespace Pellum.Engine.Rendering;

/// <summary>An extension of the pipeline. Add it with <see cref="Graphics.AddFeature"/>.</summary>
public abstract class RenderFeature
{
    public bool IsActive { get; set; } = true;

    /// <summary>Runs once, when the feature is added: the place to make its passes.</summary>
    public virtual void Create() { }

    /// <summary>Runs every frame for every camera, to call <see cref="RenderContext.Enqueue"/>.</summary>
    public abstract void AddPasses(RenderContext context);
}
