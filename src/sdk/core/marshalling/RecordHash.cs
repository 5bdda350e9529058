using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvel.Halvic;

/// <summary>
/// The hash that the platform's configuration and data records share, so that a record hashes alike wherever it is
/// made: start from 2, and for each field in the order of its declaration multiply by 397 and XOR in the field's hash.
/// A missing value adds nothing, and a list adds its elements one by one.
/// </summary>
public static class RecordHash
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsOf = new();

    public static int Of(object record)
    {
        var hash = 2;
        foreach (var field in FieldsOf.GetOrAdd(record.GetType(), DeclaredFields))
            hash = Add(hash, field.GetValue(record));
        return hash;
    }

    /// <summary>Folds the elements of a list in order, as a record folds its fields.</summary>
    public static int OfElements(IEnumerable elements)
    {
        var hash = 2;
        foreach (var element in elements)
            hash = Add(hash, element);
        return hash;
    }

    private static int Add(int hash, object? value)
    {
        switch (value)
        {
            case null:
                return hash;
            case string or not IEnumerable:
                return unchecked(hash * 397) ^ value.GetHashCode();
            default:
                foreach (var element in (IEnumerable)value)
                    hash = Add(hash, element);
                return hash;
        }
    }

    // Metadata tokens follow the order in which the fields were declared.
    private static FieldInfo[] DeclaredFields(Type type) =>
        [
            .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .OrderBy(field => field.MetadataToken),
        ];
}
