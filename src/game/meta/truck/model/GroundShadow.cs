namespace Pellum.MetaGame;

/// <summary>The soft patch of shade that sets a thing on the painted ground.</summary>
internal static class GroundShadow
{
    public static void Add(SceneObject owner, Vector3 position, Vector2 size, string sprite = "truck/contact-shadow")
    {
        var (shadow, picture) = (owner.AddChild("Shadow", position), Sprite.Get(sprite));
        shadow.Transform.LocalEulerAngles = new(90, 0, 0);
        shadow.Transform.LocalScale = (size / picture.WorldSize).WithZ(1);
        shadow.Add(new SpriteRenderer { Sprite = picture });
    }
}
