/*
 * Checks the services that game code reaches through static classes: input, assets and
 * preferences. Each test drives them through a headless host, and the preference tests open
 * several hosts in turn on one folder, since what is set under one host is written by the time it
 * is disposed and read again by the next.
 */
using System.Numerics;

namespace Pellum.Engine.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void AClickWithinOneFrameReportsBothEndsWhereTheyHappened()
    {
        using var host = new HeadlessHost();
        var press = new InputAction("Press");
        List<string> seen = [];
        press.Started += () => seen.Add($"down {press.Position.X}");
        press.Canceled += () => seen.Add($"up {press.Position.X}");
        press.Enable();

        // Posted without a step of its own, so that the press and the release fall into one frame.
        // Each handler must still see the position of its own event, 1 and then 2, and not the
        // last one for both.
        Input.Post(new InputEvent(InputEventKind.PointerDown, new Vector2(1, 0)));
        host.Release(new Vector2(2, 0));
        host.Press(new Vector2(3, 0));
        // Disabling the action while it is held cancels it at the last position it saw, 3; the
        // release and the click that follow are not heard.
        press.Disable();
        host.Release(new Vector2(4, 0));
        host.Click(new Vector2(5, 0));

        Assert.Equal(["down 1", "up 2", "down 3", "up 3"], seen);
    }

    [Fact]
    public void ALoadIsSharedUntilItsLastHolderLetsGo()
    {
        using var host = new HeadlessHost();
        Assets.Register("Pan", new Template("Pan", _ => { }));
        // Both loads give the same handle but count as two holders, so it takes two calls of
        // Release before the handle is no longer valid.
        var (first, second) = (Assets.LoadAsync<Template>("Pan"), Assets.LoadAsync<Template>("Pan"));
        var missing = Assets.LoadAsync<Template>("Wok");
        Assert.Same(first, second);
        Assert.False(first.IsDone);

        // The instance is made while the load is held and outlives its release.
        var pan = host.Await(first.Task)!.Instantiate();
        first.Release();
        Assert.True(second.IsValid);
        second.Release();

        Assert.False(second.IsValid);
        Assert.True(pan.IsAlive());
        Assert.False(missing.Succeeded);
        Assert.Contains("'Wok'", missing.Error!.Message);
    }

    [Fact]
    public void PreferencesOutliveTheHostAndAGarbledFileWithNothingBeforeItOnlyResetsThem()
    {
        using var ownFolder = new TemporaryFolder("pellum-preferences-");
        var folder = ownFolder.Path;
        // Nothing calls Save here, so the values can reach the next host only by being written
        // when this one is disposed.
        using (new HeadlessHost(folder))
        {
            Preferences.SetInt("tier", 2);
            Preferences.SetFloat("volume", 1f);
            Preferences.SetString("seen", "2030-01-01T00:00:00Z");
        }
        using (new HeadlessHost(folder))
        {
            Assert.Equal((2, 1f), (Preferences.GetInt("tier"), Preferences.GetFloat("volume")));
            Assert.Equal("2030-01-01T00:00:00Z", Preferences.GetString("seen"));
            // The key exists but holds text that is no number, so the fallback 7 is returned.
            Assert.Equal(7, Preferences.GetInt("seen", 7));
        }

        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"tier\": ");
        using (new HeadlessHost(folder))
            Assert.False(Preferences.HasKey("tier"));

        using (var host = new HeadlessHost(folder))
        {
            var blocked = Path.Combine(folder, "preferences.json");
            RefusedWrites.Of(blocked);
            // Two saves in a row are refused, yet the log may tell of it only once.
            foreach (var tier in (int[])[3, 4])
            {
                Preferences.SetInt("tier", tier);
                Preferences.Save();
            }
            RefusedWrites.End(blocked);
            // Nothing was set since the refused saves, so the 4 that the next host reads was kept
            // in memory through them.
            Preferences.Save();
            Assert.Single(
                host.Logged,
                entry => entry.Message.StartsWith("The preferences were not saved", StringComparison.Ordinal)
            );
        }
        using (new HeadlessHost(folder))
            Assert.Equal(4, Preferences.GetInt("tier"));
    }

    /// <summary>
    /// The ways that need Unix are left out here and come in through HarmsOfUnix, whose rows are
    /// tied to a system that has what they need.
    /// </summary>
    public static TheoryData<string> Harms => [.. Garbling.Ways.Except(Garbling.WaysOfUnix)];

    public static TheoryData<string> HarmsOfUnix => [.. Garbling.WaysOfUnix];

    [Theory]
    [MemberData(nameof(Harms))]
    [RowsNeeding(Need.Unix | Need.Links, nameof(HarmsOfUnix))]
    public void GarbledPreferencesLoseOnlyTheirLastChange(string harm)
    {
        using var ownFolder = new TemporaryFolder("pellum-preferences-");
        var folder = ownFolder.Path;
        var file = Path.Combine(folder, "preferences.json");
        // A host for each value, so that the file is written twice: the state before the last
        // change holds 1, which is what must come back when the file with 2 is garbled.
        foreach (var tier in (int[])[1, 2])
        {
            using (new HeadlessHost(folder))
                Preferences.SetInt("tier", tier);
        }

        Garbling.Garble(file, harm);
        using (var host = new HeadlessHost(folder))
        {
            Assert.Equal(1, Preferences.GetInt("tier"));
            Assert.Single(host.Logged, entry => entry.Message.Contains("back as it was", StringComparison.Ordinal));
        }
        // The host before has already put the file right, so this one finds 1 without a warning.
        using (var host = new HeadlessHost(folder))
        {
            Assert.Equal(1, Preferences.GetInt("tier"));
            Assert.DoesNotContain(host.Logged, entry => entry.Level == LogLevel.Warning);
        }
        // The garbled file is set aside under this name and not deleted. Path.Exists accepts a
        // folder there as well as a file.
        Assert.True(Path.Exists(file + ".corrupt"));
    }
}
