namespace Orvel.Halvic;

/// <summary>Names the module that something happened to.</summary>
public delegate void ModuleEvent(Type moduleType);

/// <summary>Announces the modules that are registered and created.</summary>
public interface ITypeInstantiator
{
    event ModuleEvent? RegisterTypeCompleted;
    event ModuleEvent? InitializingTypeCompleted;
}
