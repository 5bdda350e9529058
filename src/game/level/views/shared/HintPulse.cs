namespace Pellum.Level;

/// <summary>The breath of a hinted item: a second up, a second down and two at rest.</summary>
internal struct HintPulse
{
    private const float HALF_TIME = 1;
    private const float DOWN_TIME = 2;
    private const float WAIT_TIME = 4;
    private const float UpScale = 1.15f;

    /// <summary>The seconds into the cycle. It carries on from hint to hint.</summary>
    public float CurrentTime { get; private set; }

    public void Advance(Transform item, float deltaTime)
    {
        if (CurrentTime <= HALF_TIME)
            item.SetScale(MathUtil.Lerp(1, UpScale, CurrentTime));
        else if (CurrentTime <= DOWN_TIME)
            item.SetScale(MathUtil.Lerp(UpScale, 1, CurrentTime - HALF_TIME));
        else if (CurrentTime >= WAIT_TIME)
            CurrentTime = 0;
        CurrentTime += deltaTime;
    }
}
