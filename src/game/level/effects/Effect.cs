namespace Pellum.Level;

/// <summary>Defines, pools and plays the board's effects. Pools go by name, so each effect needs its own.</summary>
public static class Effect
{
    /// <summary>The seconds after which a copy is taken back, unless its caller says otherwise.</summary>
    public const float Lifetime = 2;

    public static Template Define(string name, Action<SceneObject> build) =>
        new(
            name,
            root =>
            {
                root.Layer = PellumLayers.SwitcherLayer;
                build(root);
            }
        );

    /// <summary>An effect of particles alone, given back to front.</summary>
    public static Template Of(string name, params ParticleRecipe[] recipes) =>
        Define(name, root => root.AddSprays(BoardOrder.Effects, recipes));

    /// <summary>An effect that a <see cref="DestroyVfxColorChanger"/> colours: its burst and its debris.</summary>
    public static Template Tinted(
        string name,
        ParticleRecipe burst,
        ParticleRecipe debris,
        Action<SceneObject>? more = null
    ) =>
        Define(
            name,
            root =>
            {
                root.Add(
                    new DestroyVfxColorChanger
                    {
                        Burst = root.AddParticles(burst, BoardOrder.Effects),
                        Debri = root.AddParticles(debris, BoardOrder.Effects),
                    }
                );
                more?.Invoke(root);
            }
        );

    /// <summary>Adds one particle system for each recipe, back to front.</summary>
    public static void AddSprays(this SceneObject owner, int sortingOrder, params ParticleRecipe[] recipes)
    {
        foreach (var recipe in recipes)
            owner.AddParticles(recipe, sortingOrder);
    }

    /// <summary>Adds particles that lie on the tiles, under the pieces.</summary>
    public static void AddStain(this SceneObject owner, ParticleRecipe recipe) =>
        owner.AddParticles(recipe, recipe.Additive > 0 ? BoardOrder.Glows : BoardOrder.Stains).SharedMaterial =
            BoardMaterials.Item;

    /// <summary>Makes copies ready, if there is such an effect. One that has no pool cannot be played.</summary>
    public static void Pool(Template? effect, int size, bool persistent = false)
    {
        if (effect is not null)
            VFXFactory.AddVFXToCollection(effect, size, persistent);
    }

    /// <summary>Shows a pooled copy at a place in the world.</summary>
    public static SceneObject? Play(Template? effect, Vector3 position, float seconds = Lifetime) =>
        effect is null ? null : VFXFactory.CreateAndForgetVFX(effect, position, Quaternion.Identity, seconds);

    /// <summary>Shows a copy of its own, for effects that are too rare to pool.</summary>
    public static SceneObject PlayOnce(Template effect, Transform? parent, Vector3 localPosition)
    {
        var copy = effect.Instantiate(parent);
        copy.Transform.LocalPosition = localPosition;
        copy.Destroy(Lifetime);
        return copy;
    }
}
