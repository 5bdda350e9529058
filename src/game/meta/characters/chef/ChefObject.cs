/*
 * Turns a hero into a chef and keeps the four components that a kitchen uses. AddTo collects the
 * prop objects from her rig, adds the controllers and listener that work on them and on her
 * animator, and returns the finished ChefObject.
 */
namespace Pellum.MetaGame;

/// <summary>The parts of the heroine that a kitchen works with.</summary>
public sealed class ChefObject : Component
{
    public required Animator ChefAnim { get; init; }
    public required ChefAnimationEventListener EventListener { get; init; }
    public required PropSystem PropSystem { get; init; }
    public required SpeechBubbleSystem SpeechBubbleSystem { get; init; }

    /// <summary>Makes a chef of a hero who has a figure and an animator.</summary>
    internal static ChefObject AddTo(SceneObject person)
    {
        var (rig, props) = (person.Require<CutoutRig>(), new PropSystemMap());
        // Props are found by enum name, so each id except None needs a rig part spelled the same,
        // as HeroFigure adds them. A new id needs a new part there.
        foreach (var id in PropSystem.All)
            props[id] = rig[id.ToString()].SceneObject;
        var animator = person.Require<Animator>();
        person.Add(new PellumChefAnimationController(animator));
        person.Add(new ChefPropController([.. props.Values]));

        return person.Add(
            new ChefObject
            {
                ChefAnim = animator,
                EventListener = person.Add<ChefAnimationEventListener>(),
                PropSystem = person.Add(new PropSystem(props)),
                SpeechBubbleSystem = SpeechBubbleSystem.AddTo(KitchenView.AddBubbleSpot(person)),
            }
        );
    }
}
