/*
 * Listens to the chef's cues and turns them into the customer's entrance, mood, wish bubble and
 * burst of hearts. Follow ties it to a chef and Forget lets her go. In between, NextPlease brings
 * the customer and the wish, HandedOver brings delight, and the start of a serve clears the wish
 * and the mood. While the wish is up, each update copies the next dish into it and watches the
 * chef's animator for a win or an end to cooking.
 */
using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>
/// What a customer does around being served: comes when the chef calls, waits with a wish in a bubble, and is delighted
/// by the bag.
/// </summary>
public sealed class CustomerVisit(CustomerView customer, SceneObject wish, SpriteRenderer dish, ParticleSystem hearts)
    : Component
{
    private static readonly Clip Bobbing = new Clip("bobbing")
        .Looping()
        .Rotate(ClipKey.Wave(2.5, 2.6))
        .Scale(ClipKey.Wave(0.02, 2.6, cycles: 2, around: 1));
    /// <summary>
    /// Stays at nothing for 0.55 seconds, so the bubble opens when the customer is already on the
    /// way in.
    /// </summary>
    private static readonly Clip PopIn = new Clip("popIn").Scale((0, 0), (0.55, 0), (0.9, 1, Ease.OutBack));

    private static readonly ParticleRecipe Hearts = new("board/fx/confetti-heart")
    {
        Burst = 7,
        Shape = EmitterShape.Ring(0.7f),
        Life = (0.6, 0.9),
        Speed = (1.2, 2.2),
        Angle = (50, 130),
        Drag = 2,
        Size = (0.3, 0.5),
        Rotation = (-20, 20),
        SizeOverLife = OverLife.Pop,
        AlphaOverLife = OverLife.LateDecay,
        Color = Color.Hex(0xFF4F78),
    };

    private ChefObject? chef;

    public static CustomerVisit AddTo(SceneObject parent, CustomerView customer)
    {
        // Two nested objects, because both clips drive the scale: the outer one pops in while the
        // inner one bobs.
        var wish = parent.AddBubbleSpot("Wish").AddChild("Popping");
        var bubble = wish.AddChild("Bubble");
        wish.AddAutoClip(PopIn);
        bubble.AddAutoClip(Bobbing);
        var hearts = parent
            .AddSpot("Hearts", 205, 400, KitchenView.FittingsZ)
            .AddParticles(Hearts, KitchenView.BubbleOrder + 2);
        // The hearts burst when Delight plays them, not when they are switched on.
        hearts.PlayOnEnable = false;
        return parent.Add(new CustomerVisit(customer, wish.Hidden(), DishBubble.AddTo(bubble), hearts));
    }

    public void Follow(ChefObject newChef)
    {
        // Drops the earlier chef first, so that following the same one twice does not double the
        // handlers.
        Forget();
        chef = newChef;
        chef.EventListener.OnCommonTrigger += OnCue;
        chef.EventListener.OnStartServe += OnStartServe;
    }

    /// <summary>
    /// Can be called with no chef, and then just hides the wish.
    /// </summary>
    public void Forget()
    {
        chef?.EventListener.OnCommonTrigger -= OnCue;
        chef?.EventListener.OnStartServe -= OnStartServe;
        chef = null;
        wish.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (chef is null || !wish.ActiveSelf)
            return;

        // Read anew each frame, because the pictures may finish loading after the bubble is up.
        dish.Sprite = chef.SpeechBubbleSystem.NextIcon;
        // GameWon sets LevelWin and clears CommonCook in one call, so the customer is delighted
        // here and the wish is hidden just below, which ends these updates.
        if (chef.ChefAnim.GetBool(ChefParameters.LevelWin))
            Delight();
        if (!chef.ChefAnim.GetBool(ChefParameters.CommonCook))
            wish.SetActive(false);
    }

    private void OnCue(string cue)
    {
        if (cue == ChefCues.HandedOver)
        {
            Delight();
        }
        else if (cue == ChefCues.NextPlease)
        {
            // Without a callback the customer stays at the window until something else calls for
            // the way out.
            customer.AnimateIn(null);
            wish.SetActive(true);
        }
    }

    private void OnStartServe()
    {
        wish.SetActive(false);
        // Clears the happy or sad look that an earlier visit left.
        customer.Mood = CustomerMood.Waiting;
    }

    private void Delight()
    {
        customer.Mood = CustomerMood.Happy;
        hearts.Play();
    }
}
