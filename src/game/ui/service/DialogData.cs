namespace Pellum.UI;

/// <summary>Who speaks a line of a tutorial.</summary>
public enum DialogSpeaker
{
    NONE,
    PEMMA,
    DORVIK,
}

/// <summary>One line of a tutorial's dialogue; the variation picks the speaker's portrait.</summary>
public readonly record struct DialogData(DialogSpeaker Speaker, int Variation, string Message);
