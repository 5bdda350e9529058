namespace Pellum.Engine.Particles;

/// <summary>Shorthands for assembling effects.</summary>
public static class ParticleBuilders
{
    /// <summary>Adds a system to an object. Of several on one object, later ones are drawn in front.</summary>
    public static ParticleSystem AddParticles(
        this SceneObject owner,
        ParticleRecipe recipe,
        int sortingOrder = 0,
        bool playOnEnable = true
    ) => owner.Add(new ParticleSystem(recipe) { SortingOrder = sortingOrder, PlayOnEnable = playOnEnable });
}
