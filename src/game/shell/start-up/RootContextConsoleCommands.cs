/*
 * Waits up to 30 seconds for the terms popup, accepts it if it is there, and then pauses for three
 * seconds whether or not it came.
 */
using Pellum.MetaGame;

namespace Pellum.Shell;

/// <summary>Gets an unattended run past the terms.</summary>
public static class RootContextConsoleCommands
{
    private const long PatienceMs = 30_000;
    private const float SecondsToSettle = 3f;

    public static IEnumerator WaitForToSAndAcceptIt()
    {
        yield return new WaitUntilOrTimeout(() => FindTerms() is not null, PatienceMs, nameof(TermsOfServicePopup));
        // Looked up afresh, because the wait may have ended by running out of time.
        FindTerms()?.AcceptClicked();
        yield return Wait.Seconds(SecondsToSettle);
    }

    private static TermsOfServicePopup? FindTerms() => Scenes.FindOfType<TermsOfServicePopup>();
}
