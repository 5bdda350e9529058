using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Writes the player's account number into the label beside it.</summary>
public sealed class CoreUserIdLabel : Component
{
    [Inject]
    private readonly IPlayerIdentityService playerIdentityService = null!;

    protected override void OnStart()
    {
        this.Inject(InjectionContainers.Root);
        SceneObject.Require<Label>().Text = FormattableString.Invariant(
            $"Core User ID: {playerIdentityService.GetCoreUserId()}"
        );
    }
}
