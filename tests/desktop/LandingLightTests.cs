/*
 * Plays the game offscreen and checks which light and air effects are in force under each profile,
 * and on the street as against in a level. Each test lands on the street, picks a profile with
 * Use, and reads the outcome from DrawnEffects, which advances and draws the game before it looks
 * at the blended volume settings.
 */
using Orvel.ProfileManager.Runtime;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.Rendering;

namespace Pellum.Desktop.Tests;

public sealed class LandingLightTests : IDisposable
{
    private readonly RunningGame game = new(
        new() { Level = 11, Episode = 2 },
        (folder, now) => new OffscreenHost(135, folder, now)
    );

    private static bool HasShadowMap =>
        GameRenderer.Find<OnDemandShadows>()!.MainLightContext.RenderTargetTexture is not null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStreetHasItsSunSkyHazeGradeAndLensOnlyOnTheProfilesThatAffordThem()
    {
        game.UntilLanding();
        Use("Software");
        Assert.Empty(DrawnEffects());
        Assert.False(HasShadowMap);

        foreach (var (profile, affords) in new[] { ("High", true), ("Low", false), ("Medium", true) })
        {
            Use(profile);
            // Low comes between the two that afford the effects, so the loop shows them going away
            // and coming back.
            Assert.Equal(affords ? ["sky", "haze", "grade", "lens"] : [], DrawnEffects());
        }
        // Medium, the last of the loop, is still in use here.
        Assert.True(HasShadowMap);
        Assert.Equal(TruckStage.BackdropDistance, Blended<DepthOfFieldComponent>().FocusDistance.Value, 0.01f);
    }

    [Fact]
    public void TheKitchenOfALevelIsSparedTheStreetsAirWhichComesBackAfterTheWin()
    {
        game.UntilLanding();
        Use("High");
        game.StartLevel();
        Assert.Empty(DrawnEffects());

        game.Win();
        game.Continue();
        game.UntilLanding();
        Assert.Equal(["sky", "haze", "grade", "lens"], DrawnEffects());
        Assert.Empty(game.Host.Errors);
    }

    private static void Use(string name)
    {
        var profiles = ProfileManager.Instance;
        profiles.ProfileInUse = profiles.Config!.Profiles.Single(profile => profile.Name == name);
    }

    private static T Blended<T>()
        where T : VolumeComponent, new() => VolumeManager.Current.SceneStack.Get<T>();

    private string[] DrawnEffects()
    {
        // Stepping and drawing come first, so that the settings are read after the game has run on
        // with the new profile or scene.
        game.Host.StepFrames(2);
        ((OffscreenHost)game.Host).Draw();
        (string Name, VolumeParameter Setting)[] effects =
        [
            ("sky", Blended<SkyComponent>().Sky),
            ("haze", Blended<FogPrimaryComponent>().Density),
            ("grade", Blended<ColorGradeComponent>().LookupTexture),
            ("lens", Blended<DepthOfFieldComponent>().Aperture),
        ];
        // An effect counts when its setting is overridden, whatever its value. The names keep the
        // order of the list above, which the tests compare too.
        return [.. effects.Where(effect => effect.Setting.OverrideState).Select(effect => effect.Name)];
    }
}
