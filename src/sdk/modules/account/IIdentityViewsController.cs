namespace Orvel.Halvic;

/// <summary>The pages on which the player manages their account.</summary>
public interface IIdentityViewsController : IHalvicModule
{
    void LoadAndShow();
}
