/*
 * Covers what hangs on the player's connection: sign-in retries, experiment assignments and the
 * download sample. Each test builds its own ServicesHarness and asks before connecting as well as
 * after, since the services answer differently. The retry test swaps in a mock identity, so that
 * it can trigger failures and successes by hand; the other two connect through the harness.
 */
using Orvel.Halvic;
using Pellum.App;
using Pellum.SdkLocal;
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.Game.Tests;

public sealed class IdentityTests
{
    /// <summary>
    /// Case numbers map to these values, so 1 is Spicy and 5 is none of them.
    /// </summary>
    private enum Flavour
    {
        Plain,
        Spicy,
    }

    /// <summary>
    /// Invalid credentials end the attempt, so a later success is ignored and the state stays
    /// LoggingIn; after a connectivity error the same success logs the player in.
    /// </summary>
    [Theory]
    [InlineData(
        IdentityResult.HALVIC_IDENTITY_RESULT_INVALID_CREDENTIALS,
        SignInError.InvalidCredentials,
        LoginState.LoggingIn
    )]
    [InlineData(
        IdentityResult.HALVIC_IDENTITY_RESULT_CONNECTIVITY_ERROR,
        SignInError.ConnectivityError,
        LoginState.LoggedIn
    )]
    public void OnlyAHopelessFailureStopsTheRetries(IdentityResult failure, SignInError expected, LoginState afterRetry)
    {
        // The identity mock and the container share this one instance.
        var cuid = new MockCuidProvider();
        var sdk = new MockIdentity(cuid);
        using var game = new ServicesHarness(container =>
        {
            container.Bind<ICuidProvider>().ToInstance(cuid);
            container.Bind<IIdentity>().ToInstance(sdk);
            container.Bind<IToggardProvider>().ToInstance(new NoFlags());
        });
        var identity = game.Get<IPlayerIdentityService>();
        var connections = game.Record<IdentityConnectSucceeded>();
        List<SignInError> errors = [];

        identity.AutomaticConnect(null, error => errors.Add(error.SignInError));
        sdk.TriggerFail(failure);
        Assert.Equal([expected], errors);
        Assert.Equal(TarnholtAccountPopupOpenResult.ErrorUserNotLoggedIn, identity.ShowTarnholtAccount());

        sdk.TriggerSuccess(88);
        Assert.Equal(afterRetry, identity.GetLoginState());
        Assert.Equal(afterRetry == LoginState.LoggedIn ? [new(88)] : [], connections);
    }

    [Fact]
    public void ExperimentsAreAnsweredOnceAfterConnectingAndAtOnceFromThenOn()
    {
        using var game = new ServicesHarness();
        (
            LocalSettings.Load() with
            {
                Experiments = new() { ["pellum_pt17_meta"] = 1, ["pellum_pt17_gameplay"] = 5 },
            }
        ).Save();
        // The restart lets the services start with the experiments just saved.
        game.Restart();
        var service = game.Get<IAbTestService>();
        var meta = new AbAssignment<Flavour>(AbExperiment.pellum_pt17_meta);
        var gameplay = new AbAssignment<Flavour>(AbExperiment.pellum_pt17_gameplay);
        List<uint> cases = [];
        service.RegisterForAssignment(meta.Experiment, meta.SetData);
        service.RegisterForAssignments(
            [gameplay.Experiment, meta.Experiment],
            all => cases.AddRange(all.Select(data => data.CaseNum))
        );
        Assert.False(meta.IsAssigned);

        game.Connect();
        // The second connection must not repeat the answers, or cases would hold four numbers.
        game.Connect();
        service.RegisterForAssignment(gameplay.Experiment, gameplay.SetData);

        // The answers come in the order asked for, gameplay first, not in the order of the
        // settings.
        Assert.Equal([5u, 1u], cases);
        Assert.Equal(Flavour.Spicy, AbAssignmentUtility.GetAssignment(meta, Flavour.Plain));
        // Version shows that an answer came, but case 5 has no Flavour, so it does not count as
        // assigned.
        Assert.True(gameplay is { Version: >= 0, IsAssigned: false });
        Assert.Equal(Orvel.Halvic.Vendrel.CatalogState.READY, game.Get<IProductProvider>().GetState());
    }

    [Fact]
    public void TheDownloadSampleIsMadeOnceAndOnlyForAConnectedPlayer()
    {
        using var game = new ServicesHarness();
        var made = 0;
        Engine.Assets.Register("tests/sample", new Engine.Template("Sample", _ => made++));
        var check = new PellumOtaBase(game.Get<IPlayerIdentityService>(), new AddressableAssetRefs("tests/sample"));

        check.CheckForDownloads();
        Assert.Equal(ContentRootState.Unavailable, check.ContentRootState);

        game.Connect();
        check.CheckForDownloads();
        Assert.Equal(ContentRootState.Querying, check.ContentRootState);

        check.DownloadProgress();
        check.DownloadProgress();
        game.Host.StepFrames(4);
        // Two calls and four frames still make one sample.
        Assert.Equal(1, made);
    }

    // The mock takes a single subscriber, which must be the identity service.
    private sealed class NoFlags : IToggardProvider
    {
        public Orvel.Halvic.Toggard.IToggard Get() => throw new NotSupportedException();
    }
}
