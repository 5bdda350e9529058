namespace Pellum.MetaGame;

/// <summary>The buttons of the landing screen that a tutorial can point at.</summary>
public enum CTAButton
{
    PlayButton,
    UpgradeButton,
}

/// <summary>A tutorial has begun.</summary>
public readonly record struct TutorialStartedEvent(string Tutorial) : IEvent;

/// <summary>A tutorial has ended.</summary>
public readonly record struct TutorialEndedEvent(string Tutorial) : IEvent;

/// <summary>A tutorial points at a button of the landing screen.</summary>
public readonly record struct TutorialCallToActionEvent(CTAButton Btn) : IEvent;
