/*
 * Copies in two passes. CopyTree first builds the objects and blank components and records each
 * pair in twins; only then does CopyFields fill the components, sending field values through
 * Remap. Remap swaps known originals for their twins, copies containers, structs, listeners and
 * closures, and shares the rest. The twins serve one copy, while the field lists are kept for
 * later ones.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellum.Engine;

/// <summary>
/// Copies a live object field by field. References into the original tree (also from arrays, lists, dictionaries,
/// structs and listeners) come to point into the copy; what lies outside it is shared.
/// </summary>
internal sealed class ObjectCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>
    /// Compares by reference, so that originals which count as equal still get twins of their own.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is dormant.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        var copier = new ObjectCopier();
        var copy = copier.CopyTree(original, null);
        // Waits for the whole tree, because a field may refer to a component that is built later.
        foreach (var (from, to) in copier.components)
            copier.CopyFields(from, to);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, parent, null) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        twins[original] = copy;
        twins[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = copy.Add((Component)CreateBlank(component.GetType()));
            // Set by hand, as FieldsOf leaves out the fields of Component.
            twin.Enabled = component.Enabled;
            twins[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            // A helper that the constructor made for itself stays the copy's own.
            if (
                field.IsInitOnly
                && !field.FieldType.IsValueType
                && field.GetValue(to) is not (null or string or IList or IDictionary)
            )
                continue;
            field.SetValue(to, Remap(field.GetValue(from)));
        }
        // A struct is filled in inside its box, so the caller needs that box back.
        return to;
    }

    /// <summary>
    /// The order counts: twins are looked up before anything is copied, and enums are taken out
    /// before the other value types. A closure's twin is recorded before its fields are copied, so
    /// that two listeners share one closure and a closure that refers to itself does not recurse
    /// for ever.
    /// </summary>
    private object? Remap(object? value) =>
        value switch
        {
            null or string or Enum => value,
            _ when twins.TryGetValue(value, out var twin) => twin,
            Delegate listeners => Delegate.Combine([.. listeners.GetInvocationList().Select(Retarget)]),
            Array { Rank: 1 } array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyDictionary(map),
            ValueType when !value.GetType().IsPrimitive => CopyFields(value, RuntimeHelpers.GetObjectValue(value)),
            _ when IsClosure(value) => CopyFields(value, twins[value] = CreateBlank(value.GetType())),
            _ => value,
        };

    /// <summary>
    /// A static listener has no target and is kept, as is one whose target is shared.
    /// </summary>
    private Delegate Retarget(Delegate listener) =>
        Remap(listener.Target) is { } target && target != listener.Target
            ? Delegate.CreateDelegate(listener.GetType(), target, listener.Method)
            : listener;

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Remap(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)CreateBlank(list.GetType());
        foreach (var item in list)
            copy.Add(Remap(item));
        return copy;
    }

    /// <summary>
    /// Entries are added anew because a twin used as a key may hash differently from its original.
    /// </summary>
    private IDictionary CopyDictionary(IDictionary map)
    {
        var copy = (IDictionary)CreateBlank(map.GetType());
        foreach (DictionaryEntry entry in map)
            copy.Add(Remap(entry.Key)!, Remap(entry.Value));
        return copy;
    }

    /// <summary>
    /// Takes the exact type only; a class derived from it does not match.
    /// </summary>
    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Iterators can bear the same mark but hold a routine under way, so they are shared.
    /// </summary>
    private static bool IsClosure(object value) =>
        value is not IEnumerator && value.GetType().IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// A parameterless constructor also runs the field initializers; without one, all fields start
    /// as zero or null.
    /// </summary>
    private static object CreateBlank(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private static FieldInfo[] FieldsOf(Type? type)
    {
        // The fields of Component tell whether it was created and started, which the copy has yet
        // to go through.
        if (type is null || type == typeof(Component))
            return [];
        if (FieldsByType.TryGetValue(type, out var known))
            return known;

        var own = type.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute)));
        // Goes up type by type, since reflection does not list the private fields of a base type
        // on a derived one.
        return FieldsByType[type] = [.. FieldsOf(type.BaseType), .. own];
    }
}
