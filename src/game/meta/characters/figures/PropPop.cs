namespace Pellum.MetaGame;

/// <summary>Lets a prop spring into the hand whenever it is switched on.</summary>
internal sealed class PropPop : Component
{
    private const float Seconds = 0.18f;
    private const float StartScale = 0.3f;

    private float age;

    protected override void OnEnable() => Grow(age = 0);

    protected override void OnUpdate()
    {
        if (age < Seconds)
            Grow(age += Time.Delta);
    }

    private void Grow(float seconds) =>
        Transform.LocalScale = new(float.Lerp(StartScale, 1, Ease.OutBack.At(Math.Min(seconds / Seconds, 1))));
}
