using System.Collections;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>The part of the <see cref="StaticBehaviourHub"/> that samplers need.</summary>
public interface IStaticBehaviourHub
{
    event Action LateFrameSignal;
    event Action<bool> ApplicationPauseSignal;

    Routine? StartRoutine(IEnumerator routine);

    void StopRoutine(Routine? handle);
}
