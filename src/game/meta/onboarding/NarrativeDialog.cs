using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>One line of the onboarding.</summary>
public sealed record NarrativeDialog(DialogSpeaker Speaker, string Message);
