namespace Pellum.Level;

/// <summary>Shakes the object that it is on, the board's camera. Shakes that overlap add up.</summary>
public sealed class Screenshake : Component
{
    private bool shaking;
    private float shakeTimer;
    private float positionAmount;
    private float rotationAmount;
    private Vector3 originalPosition;
    private Vector3 originalRotation;

    /// <summary>The one that the views shake; none while the board has no camera.</summary>
    public static Screenshake? Instance { get; private set; }

    /// <summary>The bound of one turn, in degrees.</summary>
    public float MaxRotation { get; init; } = 3;

    public float MaxPosition { get; init; } = 1;

    /// <summary>Scales both the time and the offsets.</summary>
    public float Intensity { get; init; } = 1;

    public bool ScreenShakeOn { get; set; } = true;

    public void Setup()
    {
        Instance = this;
        SetOriginalSettings();
    }

    /// <summary>Takes the present pose as the one to come back to, unless it is a shaken one.</summary>
    public void SetOriginalSettings()
    {
        if (!shaking)
            (originalPosition, originalRotation) = (Transform.LocalPosition, Transform.LocalEulerAngles);
    }

    public void Shake(float shakeTime, float positionAmount, float rotationAmount, float delay)
    {
        if (IsActiveAndEnabled)
            StartRoutine(SetShakeSettingsRoutine(shakeTime * Intensity, positionAmount, rotationAmount, delay));
    }

    protected override void OnLateUpdate()
    {
        if (!ScreenShakeOn || !shaking)
            return;

        shakeTimer -= Time.Delta;
        float strength = Intensity * MathUtil.Clamp01(shakeTimer);
        var shift = new Vector3(Draw(positionAmount, MaxPosition), Draw(positionAmount, MaxPosition), 0);
        Transform.LocalPosition = originalPosition + shift * strength;
        Transform.LocalEulerAngles = originalRotation + Vector3.UnitZ * (Draw(rotationAmount, MaxRotation) * strength);
        if (shakeTimer < 0)
            (shaking, shakeTimer, positionAmount, rotationAmount) = (false, 0, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static float Draw(float amount, float bound) =>
        Math.Clamp(ViewRandom.Range(-amount, amount), -bound, bound);

    private IEnumerator SetShakeSettingsRoutine(float seconds, float position, float rotation, float delay)
    {
        yield return Wait.Seconds(delay);

        if (shakeTimer < seconds)
            shakeTimer += seconds;
        positionAmount += position;
        rotationAmount += rotation;
        yield return null;

        shaking = true;
    }
}
