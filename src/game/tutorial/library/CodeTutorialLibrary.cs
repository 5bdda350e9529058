/*
 * Registers tutorial classes under the ids in their attributes and creates instances of them by
 * reflection. OfTheGame fills one from the assembly, sorted by class name so that the order does
 * not depend on reflection.
 */
using System.Reflection;

namespace Pellum.Tutorial;

/// <summary>The tutorial classes by id. Their order is the only tie-break among tutorials that are ready together.</summary>
public sealed class CodeTutorialLibrary
{
    private readonly OrderedDictionary<string, Type> tutorialIdToTutorialType = [];

    public CodeTutorialLibrary(params IEnumerable<Type> tutorials)
    {
        foreach (var type in tutorials)
        {
            // Types without the attribute, such as the interface itself, are left out. A repeated
            // id replaces the earlier type but keeps its place in the order.
            if (type.IsAssignableTo(typeof(ITutorial)) && type.GetCustomAttribute<TutorialAttribute>() is { } attribute)
                tutorialIdToTutorialType[attribute.TutorialId] = type;
        }
    }

    /// <summary>Every tutorial of the game, by the name of its class.</summary>
    public static CodeTutorialLibrary OfTheGame { get; } =
        new(
            typeof(ITutorial)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(ITutorial)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
        );

    public IReadOnlyDictionary<string, Type> GetTutorials() => tutorialIdToTutorialType;

    public IEnumerable<TutorialAttribute> GetCodeTutorialAttributes() =>
        tutorialIdToTutorialType.Values.Select(type => type.GetCustomAttribute<TutorialAttribute>()!);

    /// <summary>
    /// The class needs a public constructor without parameters, and an unregistered id throws
    /// KeyNotFoundException.
    /// </summary>
    public ITutorial CreateTutorialInstance(string tutorialId) =>
        (ITutorial)Activator.CreateInstance(tutorialIdToTutorialType[tutorialId])!;

    public List<ITutorialStep> CreateTutorialStepsFromTutorialClass(string tutorialId) =>
        [.. CreateTutorialInstance(tutorialId).CreateSteps()];
}
