using Pellum.Engine;

namespace Pellum.App;

/// <summary>
/// Keeps the first object of a kind for the life of the application. Loading its scene again brings another copy,
/// which destroys itself at once.
/// </summary>
internal static class SoleInstance
{
    /// <returns>Whether <paramref name="candidate"/> is the one to keep.</returns>
    public static bool Claim<T>(T candidate, T? current)
        where T : Component
    {
        if (current.IsAlive())
        {
            candidate.SceneObject.Destroy();
            return false;
        }

        candidate.SceneObject.KeepAcrossScenes();
        return true;
    }
}
