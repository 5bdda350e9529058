/*
 * Draws the task button and turns a tap into one of two callbacks. Build creates it, and for each
 * task Setup installs the callbacks and Populate fills in name, price and reward. Afford may then
 * change whether the task can be paid for while it is on offer. A tap reads that remembered answer
 * to choose between buying and reporting too few hats.
 */
using System.Globalization;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The task button: the task's name, and either its price in chef hats or the box that it pays.</summary>
public sealed class TaskView : Component
{
    public const string ButtonName = "TaskButton";

    private const float Width = 900f;
    private const float Height = 180f;

    [Inject]
    private readonly IAudioService audioService = null!;

    private Action? onPurchase;
    private Action? onNotEnoughChefhats;
    /// <summary>
    /// The last answer from Populate or Afford. The tap relies on it and does not ask the
    /// progressor again.
    /// </summary>
    private bool canPurchase;

    public required ButtonWardrobe ButtonSet { get; init; }
    public required SceneObject CostInfo { get; init; }
    public required SceneObject RewardInfo { get; init; }
    public required Image RewardImage { get; init; }

    private Button Button => ButtonSet.Button;

    public static TaskView Build(Component parent)
    {
        var button = parent
            .AddWardrobePill("", ButtonWardrobe.ButtonStyle.Green, width: Width, height: Height)
            .Named(ButtonName)
            .Breathing(0.012f)
            .PoppingIn();
        button.Text.Fill(50f, 0f, 270f, 24f).Style = TextStyles.Heading(66f, Hue.Green);

        var cost = button.AddRect("CostInfo").Right(145f, 12f);
        cost.AddPlate(UISprites.InsetCream, 200f, 108f).AddIcon("ui/icons/chef-hat", 104f).At(-42f, 4f);
        button.Cost = cost.AddLabel("", TextStyles.Heading(72f, Hue.Green)).At(48f, 2f);

        var reward = button.AddRect("RewardInfo").Right(145f, 30f);
        reward.AddRays(290f);
        var box = reward.AddIcon("ui/icons/gift", 180f).Floating(6f, 5f, 1.3f);
        return button.Attach(
            new TaskView
            {
                ButtonSet = button,
                CostInfo = cost.SceneObject,
                RewardInfo = reward.SceneObject,
                RewardImage = box,
            }
        );
    }

    /// <summary>
    /// Price and box share the right side of the button, so a task that costs something shows its
    /// price even if it has rewards.
    /// </summary>
    public static bool IsReward(MetaTask task, bool hasRewards) => hasRewards && !task.HasCost;

    public void Setup(Action onPurchase, Action onNotEnoughChefhats)
    {
        (this.onPurchase, this.onNotEnoughChefhats) = (onPurchase, onNotEnoughChefhats);
        // Setup runs again for each offer; without clearing, one tap would run the handler several
        // times.
        Button.ClearListeners();
        Button.Clicked += OnButtonClicked;
    }

    public void Populate(MetaTask task, bool canPurchase, bool completed, int price, bool hasRewards, bool isOnboarding)
    {
        this.canPurchase = canPurchase;
        ButtonSet.SetTextShadow(textShadow: true, costShadow: true);
        // A price of 5 shows "5" beside the hat; 0 leaves the text empty and hides the whole cost
        // group.
        ButtonSet.SetText(task.Name, price > 0 ? price.ToString(CultureInfo.InvariantCulture) : "");
        CostInfo.SetActive(price > 0);
        RewardInfo.SetActive(IsReward(task, hasRewards) || isOnboarding);
        RewardImage.SceneObject.SetActive(true);
        if (price > 0)
            ButtonSet.SetLocked(locked: false, interactable: false, canPurchase, updateImage: false);
        // Must follow SetLocked, which is handed interactable: false; a task that cannot be
        // afforded stays tappable, so that the tap can offer hats.
        Button.Interactable = !completed;
    }

    /// <summary>Whether the hats in hand pay for the task, as they change while it is offered.</summary>
    public void Afford(bool canPurchase)
    {
        if (canPurchase == this.canPurchase)
            return;
        // Stored before the cost check, so a tap uses the new answer even when no price is
        // displayed.
        this.canPurchase = canPurchase;
        if (!CostInfo.ActiveSelf)
            return;
        // Kept across SetLocked, so a change in hats neither disables a live button nor revives
        // one that a tap has switched off.
        var interactable = Button.Interactable;
        ButtonSet.SetLocked(locked: false, interactable: false, canPurchase, updateImage: false);
        Button.Interactable = interactable;
    }

    public void Complete() => Button.Interactable = false;

    public void EnableButton() => Button.Interactable = true;

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    private void OnButtonClicked()
    {
        // Switched off before any callback runs, against a double tap. Too few hats keeps the
        // listener, and EnableButton is enough to try again.
        Button.Interactable = false;
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        if (!canPurchase)
        {
            onNotEnoughChefhats?.Invoke();
            return;
        }
        // After a purchase the listener is gone as well, so enabling the button does nothing until
        // Setup runs for the next offer.
        Button.ClearListeners();
        onPurchase?.Invoke();
    }
}
