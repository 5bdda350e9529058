/*
 * Builds the fixed parts of the pre-level popup and keeps those that change in fields for the
 * other half of the class. Build makes the frame, the goal plate, the booster row and the play
 * button, and ties the close and play buttons to OnClose and OnClickPlay. Texts and icons start
 * out empty, and ShowLevel fills them in at each showing.
 */
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

public sealed partial class PreGameUIPopup
{
    private Label headerText = null!;
    private Label gameModeText = null!;
    private Label goalAmountText = null!;
    private Label goalHint = null!;
    private Image objectiveIcon = null!;
    private StackLayout boosterContainer = null!;
    private Button playButton = null!;
    private Button closeButton = null!;
    private GuiShownTracker shownTracker = null!;

    // Tutorials find the boosters and the play button by these object names.
    [Panel(PopupId.PreLevelPop)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new PreGameUIPopup());
        var frame = root.BuildPopup("", height: 1150f, () => popup.OnClose().Forget());
        frame.Whole.At(0f, -120f).AddHeroes(Mood.Happy);
        (popup.headerText, popup.closeButton) = (frame.Title, frame.CloseButton!);
        // Setup names the screen again at each showing, so a retry is reported as the failed-level
        // popup instead.
        popup.shownTracker = popup.AddShownTracker(Gui.PellumPreLevelPopup);
        popup.BuildGoal(frame);

        var boosters = frame.AddRect("Items").Fill().AddRect("PreGameBoosters", 770f, 350f).Top(640f);
        boosters.AddLabel("Pick your boosters", TextStyles.Body()).Top(40f);
        // Starts out empty: SetupBoosterButtons puts one slot in it for each booster pair.
        popup.boosterContainer = boosters.AddRow(spacing: 30f).Named("MovesMadeBackground").Top(204f);

        popup.playButton = frame
            .AddRect("Buttons")
            .Bottom(210f)
            .AddPill("", Hue.Green, () => popup.OnClickPlay().Forget(), width: 580f)
            .Named(ButtonNames.Play)
            .Breathing();
        popup.playButton.AddSparkle().Pin(Anchor.TopRight, -42f, -26f);
    }

    private void BuildGoal(PopupFrame frame)
    {
        var goal = frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 280f).Top(315f);
        objectiveIcon = goal.AddShowcase(null, 200f, x: -185f, y: -10f);
        goalAmountText = goal.AddLabel("", TextStyles.Heading(128f, Hue.Sky))
            .Sized(340f, 150f)
            .At(145f, 26f)
            .PoppingIn(0.25f);
        goalHint = goal.AddLabel("", TextStyles.Body(34f)).Sized(380f, 84f).At(145f, -84f);
        // Keeps the tag's caption, not the tag, so that ShowLevel can write the mode's name
        // straight into it.
        gameModeText = goal.AddTag("", 270f).Top(0f).Caption();
    }
}
