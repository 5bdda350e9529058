using Pellum.Engine;

namespace Pellum.App;

/// <summary>A binding value that stands for a component of a given object, of a named one, or else of a new one.</summary>
public sealed record SceneObjectBinding(string? Name, Type Type, SceneObject? SceneObject = null);

/// <summary>A binding value that stands for a copy of a template, or for one of the copy's components.</summary>
public sealed record TemplateBinding(Template Template, Type Type);

/// <summary>Keeps a container from constructing components, and lets bindings stand for things in the scene.</summary>
public sealed class EngineBindingContainerExtension : IContainerExtension
{
    public void OnRegister(InjectionContainer container)
    {
        container.Binder.BeforeAddBinding += RefuseComponentTypes;
        container.BindingEvaluation += Evaluate;
    }

    public void OnUnregister(InjectionContainer container)
    {
        container.Binder.BeforeAddBinding -= RefuseComponentTypes;
        container.BindingEvaluation -= Evaluate;
    }

    private static void RefuseComponentTypes(Binder source, ref BindingInfo binding)
    {
        if (binding.Value is Type type && TypeUtils.IsAssignable(typeof(Component), type))
            throw new BindingException(
                $"The component {type.Name} cannot be resolved directly. Bind an instance of it."
            );
    }

    private static object? Evaluate(Injector source, ref BindingInfo binding)
    {
        var value = binding.Value switch
        {
            SceneObjectBinding record => OnSceneObjectBindingEvaluation(record, binding.Type),
            TemplateBinding record => OnTemplateBindingEvaluation(record),
            _ => null,
        };
        if (value is not null && binding.InstanceType == BindingInstance.Singleton)
            binding.Value = value;
        return value;
    }

    private static Component OnSceneObjectBindingEvaluation(SceneObjectBinding record, Type key)
    {
        if (record.SceneObject is { } given)
            return ComponentOf(given, record.Type);
        if (record.Name is null)
            return new SceneObject(key.Name).Add(record.Type);

        var named =
            Scenes.Find(record.Name) ?? throw new BindingException($"No scene object is called '{record.Name}'.");
        return ComponentOf(named, record.Type);
    }

    private static object OnTemplateBindingEvaluation(TemplateBinding record)
    {
        var copy = record.Template.Instantiate();
        return record.Type == typeof(SceneObject) ? copy : ComponentOf(copy, record.Type);
    }

    private static Component ComponentOf(SceneObject owner, Type type) =>
        owner.Get(type) ?? throw new BindingException($"'{owner}' has no {type.Name}.");
}
