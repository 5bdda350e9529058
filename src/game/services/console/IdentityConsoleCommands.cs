namespace Pellum.Shared;

/// <summary>Lets a developer open the account screen.</summary>
public sealed class IdentityConsoleCommands(IPlayerIdentityService identity)
{
    [CMDButton(13)]
    public void MakeIdentityRequest() => identity.ShowTarnholtAccount();
}
