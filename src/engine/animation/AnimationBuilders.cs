namespace Pellum.Engine.Animation;

/// <summary>Shorthands for giving a scene object motion.</summary>
public static class AnimationBuilders
{
    extension(SceneObject owner)
    {
        /// <summary>Adds a player of <paramref name="clips"/>, which waits to be told what to play.</summary>
        public ClipPlayer AddClips(params Clip[] clips) => owner.Add(new ClipPlayer().Add(clips));

        /// <summary>Plays one clip whenever the object is switched on: an idle sway, a pop-in.</summary>
        public ClipPlayer AddAutoClip(Clip clip) => owner.Add(new ClipPlayer { PlayOnEnable = clip.Name }.Add(clip));

        public Animator AddAnimator(AnimatorGraph? graph = null) => owner.Add(new Animator { Graph = graph });

        public CinematicPlayer AddCinematic(Cinematic? cinematic = null) =>
            owner.Add(new CinematicPlayer { Cinematic = cinematic });

        /// <param name="folder">Where the sprites of its parts are.</param>
        /// <param name="fromParents">Whether each part is placed from the one that carries it.</param>
        public CutoutRig AddRig(string folder, bool fromParents = false) =>
            owner.Add(new CutoutRig(folder, fromParents));

        /// <summary>The descendant at a path of names joined by "/", each at any depth below the one before.</summary>
        public SceneObject? FindPart(string path)
        {
            var part = owner;
            foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
                part = part?.Transform.FindDeep(name)?.SceneObject;
            return part;
        }
    }
}
