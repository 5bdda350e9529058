/*
 * Play stops the systems of the previous call before it stores and restarts the new ones, so the
 * stored list is the one that Stop has to switch off.
 */
namespace Pellum.MetaGame;

/// <summary>Plays the effect of one change to the truck at a time.</summary>
internal sealed class TruckEffectPlayer
{
    private IReadOnlyList<ParticleSystem> prevParticles = [];

    public void Play(IReadOnlyList<ParticleSystem> particles)
    {
        Stop();
        prevParticles = particles;
        foreach (var system in particles)
        {
            system.PlayOnEnable = true;
            // Going off and on again gives an object that is already active a fresh enable.
            system.SceneObject.SetActive(false);
            system.SceneObject.SetActive(true);
        }
    }

    public void Stop()
    {
        foreach (var system in prevParticles.Where(system => system.IsAlive()))
        {
            system.PlayOnEnable = false;
            system.SceneObject.SetActive(false);
        }
        prevParticles = [];
    }
}
