using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>The timers of unlimited lives and boosters, with the clock set back after they were granted.</summary>
public sealed class TimerPillTests
{
    /// <summary>
    /// An hour of unlimited lives and of an unlimited booster, granted before the clock went back a day, to the first day
    /// of 1970 or to the first day there is: the top bar's timer and the pre-level popup's count the time gained, as far as
    /// a booster's end may lie ahead, and each text of theirs fits its box.
    /// </summary>
    [Theory]
    [InlineData("a day", @"^2[45]h \d\dm$")]
    [InlineData("to 1970", @"^\d{5}d$")]
    [InlineData("to the first day", @"^24855d$")]
    public void ATimerOfAClockSetBackFitsItsPill(string back, string countdown)
    {
        using var game = new RunningGame(new Player { Level = 19, Episode = 1 });
        game.UntilLanding();
        var boosters = game.Get<IBoosterService>();
        foreach (
            var booster in (PellumItemType[])
                [PellumItemType.PellumUnlimitedLife, PellumItemType.PellumUnlimitedPreGameBoosterBomb]
        )
        {
            boosters.AddBooster(booster, 1, durationSeconds: 3600);
            boosters.UseBooster(booster);
        }
        var now = game.Host.Clock.GetUtcNow();
        var then = back switch
        {
            "a day" => now.AddDays(-1),
            "to 1970" => DateTimeOffset.UnixEpoch,
            _ => DateTimeOffset.MinValue.AddDays(1),
        };

        game.Restart(secondsClosed: (then - now).TotalSeconds);
        game.UntilLanding();
        game.Host.StepFor(1);
        var lives = Scenes.FindOfType<LivesWidget>()!.Caption();
        Assert.Matches(countdown, lives.Text);
        AssertFits(lives.Transform);

        game.OpenLevelPopup();
        game.Host.StepFor(1);
        var popup = game.UntilPopup(PopupId.PreLevelPop);
        Assert.Contains(popup.SceneObject.GetAllInChildren<Label>(), label => label.Text == lives.Text);
        AssertFits(popup.Transform);
    }

    /// <summary>Each label under the transform that has a box to fit, and shows, fits it.</summary>
    private static void AssertFits(Transform under)
    {
        foreach (var label in under.SceneObject.GetAllInChildren<Label>())
            if (
                label.SceneObject.ActiveInHierarchy
                && label.Text != ""
                && label.RectTransform.Width > 0
                && !label.FitsWidth
            )
                Assert.True(
                    label.TextSize.X <= label.RectTransform.Width * 1.001f,
                    $"\"{label.Text}\" takes {label.TextSize.X} of {label.RectTransform.Width}"
                );
    }
}
