namespace Pellum.MetaGame;

/// <summary>Who says a line of the onboarding.</summary>
public enum DialogSpeaker
{
    NONE,
    PEMMA,
    DORVIK,
}

/// <summary>One line of the onboarding.</summary>
public sealed record NarrativeDialog(DialogSpeaker Speaker, string Message);
