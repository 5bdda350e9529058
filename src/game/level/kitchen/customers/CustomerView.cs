namespace Pellum.Level;

/// <summary>The customer at the window, who steps in from behind the wall and is someone else after each visit.</summary>
/// <param name="figures">The looks: figures below this object, of which one is switched on.</param>
/// <param name="customerYOffset">The customer's height in the world.</param>
public sealed class CustomerView(IReadOnlyList<Animator> figures, FoodOffsetMap customerYOffset) : Component
{
    /// <summary>Just short of a serve, so that the customer stays for as long as meals keep coming.</summary>
    public const float AnimationDuration = 1.2f;

    private Vector3 startCustomerPosition;

    public int CustomerIndex { get; private set; }

    public CustomerMood Mood
    {
        get => (CustomerMood)figures[CustomerIndex].GetInteger(CustomerFigure.Mood);
        set => figures[CustomerIndex].SetInteger(CustomerFigure.Mood, (int)value);
    }

    private Vector3 OffScreenPosition => startCustomerPosition + Vector3.UnitX;

    public void Setup(PellumItemType truck)
    {
        startCustomerPosition.Y = customerYOffset[truck];
        Transform.KillTweens();
        Transform.Position = OffScreenPosition;
        UpdateSprite();
    }

    /// <summary>A move that is still running goes on underneath, and so still calls back.</summary>
    public void AnimateIn(Action? onDone) =>
        Transform.MoveTo(startCustomerPosition, AnimationDuration).SetEase(Ease.OutBack).OnComplete(onDone);

    public void AnimateOut(Action? onDone) =>
        Transform.MoveTo(OffScreenPosition, AnimationDuration).SetEase(Ease.InBack).OnComplete(onDone);

    /// <summary>The last look only ever comes first.</summary>
    public void NextCustomer()
    {
        CustomerIndex = (CustomerIndex + 1) % Math.Max(figures.Count - 1, 1);
        UpdateSprite();
    }

    public void UpdateSprite()
    {
        foreach (var look in figures)
            look.SceneObject.SetActive(false);
        figures[CustomerIndex].SceneObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        startCustomerPosition = Transform.Position;
        CustomerIndex = ViewRandom.Range(0, figures.Count);
        Transform.Position = OffScreenPosition;
    }
}
