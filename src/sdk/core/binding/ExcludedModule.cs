namespace Orvel.Halvic;

/// <summary>A module that this build leaves out: the registry can name it, but constructing it throws.</summary>
public abstract class ExcludedModule : HalvicModule
{
    /// <param name="checkedDependencies">Evaluated by the caller first, so that a missing one is reported instead.</param>
    protected ExcludedModule(params object[] checkedDependencies)
    {
        var name = GetType().Name;
        var directive = "EXCLUDE_HALVIC_" + ModuleLayout.JoinWords(name, "_").ToUpperInvariant();
        throw new InvalidOperationException(
            $"The {name} Module has been excluded from the build using the preprocessing directive '{directive}' and cannot be instantiated."
        );
    }
}
