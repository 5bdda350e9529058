/*
 * On creation, reads the mode and base type name from the neighbouring ContextRoot and injects the
 * components that match.
 */
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Placed beside a context root, injects the scene's components in the way that the root names.</summary>
public sealed class SceneInjector : Component
{
    protected override void OnCreate()
    {
        var root = SceneObject.Require<ContextRoot>();
        // Looked up before the mode is considered, so an unknown name throws even for Manual,
        // which selects nothing.
        var baseType =
            TypeUtils.GetType(root.BaseBehaviourTypeName)
            ?? throw new ContextRootException($"No type is called {root.BaseBehaviourTypeName}.");
        var candidates = root.InjectionType switch
        {
            ComponentInjectionType.Children => SceneObject.GetAllInChildren<Component>(includeInactive: true),
            ComponentInjectionType.BaseType => Scenes.FindAllOfType<Component>(includeInactive: true),
            _ => [],
        };
        // No identifier is passed, so the first match throws unless exactly one container is
        // listed.
        foreach (
            var component in candidates.Where(c => c != this && c is not ContextRoot && baseType.IsInstanceOfType(c))
        )
            component.Inject();
    }
}
