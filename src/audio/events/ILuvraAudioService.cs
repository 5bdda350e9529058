using Pellum.Engine;

namespace Luvra;

/// <summary>Triggers audio events. Given an object, an event plays and stops on that object's behalf.</summary>
public interface ILuvraAudioService
{
    void AddSoundPack(LuvraSoundPack? soundPack);
    void RemoveSoundPack(LuvraSoundPack soundPack);
    void TriggerEvent(string id);
    void TriggerEvent(string id, SceneObject obj);
    void TriggerEvent(int id);
    void TriggerEvent(int id, SceneObject obj);
}
