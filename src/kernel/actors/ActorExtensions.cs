/*
 * Lets a typed view be used like the actor it holds, by forwarding to its Actor property. Reads
 * take the view by value; writes take it by reference, since a change to a copy would be lost.
 */
namespace Vasklo;

/// <summary>What every actor view can do. Generic over the view, so that no call boxes it.</summary>
public static class ActorExtensions
{
    extension<T>(T view)
        where T : struct, IActor
    {
        public int BindingTag => view.Actor.BindingTag;

        public Actor ToActor() => view.Actor;

        public int GetProperty(int index) => view.Actor[index];

        public bool GetBoolean(int index) => view.Actor.GetBoolean(index);

        public bool TagEquals(int tag, int mask) => view.Actor.TagEquals(tag, mask);
    }

    extension<T>(ref T view)
        where T : struct, IActor
    {
        public void SetBindingTag(int tag) => view.Actor = view.Actor with { BindingTag = tag };

        // The property hands out a copy, so the change is made on a local and stored back. An
        // index outside 0 to 14 throws before that, leaving the view as it was.
        public void SetProperty(int index, int value)
        {
            Actor actor = view.Actor;
            actor[index] = value;
            view.Actor = actor;
        }

        // The index wraps at 32, so 33 sets boolean 1. The bits live in property 14, which
        // SetProperty can overwrite.
        public void SetBoolean(int index, bool value)
        {
            Actor actor = view.Actor;
            actor.SetBoolean(index, value);
            view.Actor = actor;
        }
    }
}
