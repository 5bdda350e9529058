using static Pellum.MetaGame.PropSystem;
using Listener = Pellum.MetaGame.ChefAnimationEventListener;

namespace Pellum.MetaGame;

/// <summary>Shorthands for the events in the chef's clips.</summary>
internal static class ChefClipEvents
{
    extension(Clip clip)
    {
        /// <summary>Starts with these props and no other, since the clip before may have been cut short.</summary>
        public Clip Holding(params PropIds[] props)
        {
            foreach (var prop in All)
                clip.Prop(0, prop, shown: props.Contains(prop));
            return clip;
        }

        public Clip Prop(double time, PropIds prop, bool shown) =>
            clip.Event(time, nameof(Listener.PropTrigger), $"{prop}{(shown ? "In" : "Out")}");

        public Clip Common(double time, string cue) => clip.Event(time, nameof(Listener.CommonTrigger), cue);

        public Clip Signature(double time, string cue) => clip.Event(time, nameof(Listener.SignatureTrigger), cue);

        public Clip Sound(LuvraEventsEnums sound, params double[] times)
        {
            foreach (var time in times)
                clip.Event(time, nameof(LuvraBaseEventListener.PostLuvraEvent), sound.ToString());
            return clip;
        }
    }
}
