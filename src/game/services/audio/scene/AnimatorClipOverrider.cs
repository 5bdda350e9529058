namespace Pellum.Shared;

/// <summary>Tries a clip, and the sounds that it posts, on a character. Space plays it again.</summary>
public sealed class AnimatorClipOverrider(Clip animationClip) : Component
{
    public const string PlaceHolderName = "pemma_luvra_placeholder_anim";

    public void OverrideClip() => SceneObject.GetInChildren<Animator>()?.OverrideClip(PlaceHolderName, animationClip);

    protected override void OnStart() => OverrideClip();

    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Space))
            OverrideClip();
    }
}
