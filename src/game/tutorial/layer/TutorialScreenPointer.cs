namespace Pellum.Tutorial;

/// <summary>An arrow that anything can put on the screen, and take off again, with an event.</summary>
public sealed class TutorialScreenPointer(TutorialPointer arrowContainer) : Component
{
    public static TutorialScreenPointer AddTo(Canvas canvas) =>
        canvas.Attach(new TutorialScreenPointer(TutorialPointer.AddTo(canvas, PointerType.Pointer)));

    public void SetupBindings() => this.Inject(InjectionContainers.Root);

    [Inject]
    private void Inject(IEventService eventService)
    {
        eventService.Subscribe<CloseTutorialPointerEvent>(_ => arrowContainer.Hide());
        eventService.Subscribe<OpenTutorialPointerEvent>(open =>
            arrowContainer.PointAt(Transform.TransformPoint(open.Offset.WithZ()), open.Rotation, Vector3.Zero)
        );
    }

    /// <summary>Shows the arrow at an offset from the middle of the screen, turned by so many degrees.</summary>
    public sealed record OpenTutorialPointerEvent(Vector2 Offset, float Rotation) : IEvent;

    /// <summary>Hides the arrow.</summary>
    public readonly record struct CloseTutorialPointerEvent : IEvent;
}
