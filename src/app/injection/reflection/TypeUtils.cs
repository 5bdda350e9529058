/*
 * Tests assignability and finds types by name among the loaded assemblies whose name starts with
 * the application's prefix, ignoring case. Lookups give null for an empty name or one that none of
 * those assemblies has.
 */
using System.Reflection;

namespace Pellum.App;

/// <summary>Finds and compares the application's own types.</summary>
public static class TypeUtils
{
    private const string NoNamespace = "-";
    private const string OwnAssemblyPrefix = "Pellum";

    public static bool IsAssignable(Type potentialBase, Type potentialDescendant) =>
        potentialBase.IsAssignableFrom(potentialDescendant);

    public static Type? GetType(string? typeName) => GetType(null, typeName);

    public static Type? GetType(string? typeNamespace, string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        // A namespace of "-" counts as none: ("-", "Door") looks for "Door", while ("Shop",
        // "Door") looks for "Shop.Door".
        var fullName = typeNamespace is null or "" or NoNamespace ? typeName : $"{typeNamespace}.{typeName}";
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(IsOwn)
            .Select(assembly => assembly.GetType(fullName))
            .FirstOrDefault(type => type is not null);
    }

    private static bool IsOwn(Assembly assembly) =>
        assembly.FullName?.StartsWith(OwnAssemblyPrefix, StringComparison.OrdinalIgnoreCase) == true;
}
