/*
 * Builds the scene objects of the won-level popup and keeps those that the popup's logic changes
 * later. It makes two reward displays and two continue buttons, and each set-up shows one of each,
 * depending on whether the popup counts the gold itself. What hangs on the header disappears with
 * it on leaving; the hat and the buttons hang on the sheet instead, so the hat can still be seen
 * after the header is hidden.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

public sealed partial class WonGameUIPopup
{
    private const string CashPile = "ui/icons/cash-pile";
    private const float CardWidth = 340f;
    private const float CardGap = 36f;

    /// <summary>
    /// A changed copy, so the shared confetti recipe stays as it is and gives the values not listed
    /// here. No burst, but a looping rate, makes a steady fall instead of a single puff.
    /// </summary>
    private static readonly ParticleRecipe ConfettiRain = Showcases.Confetti with
    {
        Burst = 0,
        Rate = 16,
        Looping = true,
        Shape = EmitterShape.Box(8.6f, 0f),
        Life = (3, 4.5),
        Speed = (1, 3),
        Angle = 270,
        Gravity = 4,
        Drag = 1.4f,
        Sway = 0.4f,
    };

    private RectTransform header = null!;
    private CanvasGroup canvasFader = null!;
    private SceneObject darkBackground = null!;
    private SceneObject plainRewards = null!;
    private SceneObject rewardBackground = null!;
    private SceneObject hatCell = null!;
    private Image goldImage = null!;
    private Label addedGold = null!;
    private Label addedHats = null!;
    private Label goldReward = null!;
    private ParticleSystem pSystem = null!;
    private Button nextGame = null!;
    private Button continueButton = null!;
    private GuiShownTracker guiShownTracker = null!;

    // The middle of the screen stays clear for Pemma, whom the camera closes in on.
    [Panel(PopupId.LevelGameWon)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new WonGameUIPopup());
        var sheet = root.BuildSheet();
        // Found by name, so a root without a child called Dim stops the build here.
        popup.darkBackground = root.Transform.Find("Dim")!.SceneObject;
        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumNextLevelPopup);

        popup.header = sheet.AddRect("Header").Fill();
        popup.BuildTitle();
        popup.BuildPlainRewards();
        popup.BuildCountedReward();
        popup.BuildHat(sheet);
        // The two buttons look alike but differ in their handlers: ClickScreen does nothing while
        // gold is counted, ContinueButtonClicked does not check. ResetLayout shows this one for
        // plain rewards and the other for counted gold.
        popup.nextGame = AddContinue(sheet, popup.ClickScreen).Bottom(140f);
        popup.continueButton = AddContinue(sheet, popup.ContinueButtonClicked).At(0f, -520f);
    }

    private static Button AddContinue(Component sheet, Action onClick) =>
        sheet.AddPill("CONTINUE", Hue.Green, onClick, width: 620f).Named(ButtonNames.Leave).Breathing().PoppingIn(0.7f);

    private void BuildTitle()
    {
        // Only the rays and the rain belong to this group. The stars and the ribbon hang on the
        // header itself, so FadeInHeader leaves them visible.
        canvasFader = header.AddRect("Festivities").Fill().Group();
        canvasFader.AddRays(1000f, UI.Palette.Gold.WithAlpha(0.85f)).Top(230f);
        canvasFader.AddRect("Rain").Top(-30f).SceneObject.AddParticles(ConfettiRain);

        header.AddIcon("ui/icons/star", 150f).Top(160f, -180f).Turned(16f).Floating(4f).PoppingIn(0.35f);
        header.AddIcon("ui/icons/star", 150f).Top(160f, 180f).Turned(-16f).Floating(4f, period: 3f).PoppingIn(0.65f);
        header.AddIcon("ui/icons/star", 210f).Top(122f).Floating(4f, period: 2.2f).PoppingIn(0.5f);
        header.AddRibbon("WELL DONE!").Top(320f);
    }

    private void BuildPlainRewards()
    {
        header.AddImage("level/scrim").Sized(Screen.ReferenceWidth + 40f, 1000f).Bottom(440f).Behind().Stretched = true;
        var row = header.AddRow(CardGap).Named("Rewards").At(0f, -545f);
        plainRewards = row.SceneObject;

        var cash = row.AddPlate(UISprites.CardCream, CardWidth, 320f).PoppingIn(0.25f);
        // Kept because GoldIconPosition reports where this picture is.
        goldImage = cash.AddShowcase(CashPile, 200f, y: 45f, rays: UI.Palette.Gold);
        addedGold = AddAmount(cash);

        var hats = row.AddPlate(UISprites.CardCream, CardWidth, 320f).PoppingIn(0.4f);
        // This card gets rays but no picture, as the hat is a separate object on the sheet that
        // can outlast the card.
        hats.AddRays(320f, UI.Palette.Sky).At(0f, 45f);
        (hatCell, addedHats) = (hats.SceneObject, AddAmount(hats));

        static Label AddAmount(Component card) =>
            card.AddLabel("", TextStyles.Golden(92f)).Sized(CardWidth - 50f, 110f).Bottom(72f).PoppingIn();
    }

    private void BuildCountedReward()
    {
        var card = header.AddPlate(UISprites.CardCream, 640f, 640f).At(0f, 30f);
        rewardBackground = card.SceneObject;
        card.AddShowcase(CashPile, 360f, y: 80f, rays: UI.Palette.Gold);
        // Replayed at every fifth coin, starting from zero: a reward of 12 sets it off at 0, 5 and
        // 10.
        pSystem = card.AddBurst(CoinEffects.Fountain).At(0f, 120f);
        goldReward = card.AddLabel("", TextStyles.Golden(160f)).Bottom(130f);
    }

    /// <summary>The hat rests on its card, and its spin carries stars round it.</summary>
    private void BuildHat(Component sheet)
    {
        const int Stars = 5;
        // The stand is centred on the right-hand card: (340 + 36) / 2 = 188 from the middle of the
        // row. ResetLayout moves only the hat inside it, so this offset stays.
        var hat = sheet.AddRect("HatStand").At((CardWidth + CardGap) / 2f, 30f).AddRect("BigChefHat");
        BigChefHat = hat.SceneObject;
        hat.AddIcon("ui/icons/chef-hat", 220f).Floating().PoppingIn().Attach(new FacesViewer());
        for (var i = 0; i < Stars; i++)
        {
            // Spaces the stars 72 degrees apart on a level circle of radius 135 and staggers their
            // heights. Star 0 is at (135, 0, 0), star 1 at about (42, 54, 128).
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Stars);
            var star = hat.AddSparkle(44f).Tinted(UI.Palette.Gold).Attach(new FacesViewer());
            star.Transform.LocalPosition = new Vector3(135f * cos, 80f * MathF.Sin(i * 2.4f), 135f * sin);
        }
    }

    /// <summary>Keeps a flat picture from being turned edge-on by its parent.</summary>
    private sealed class FacesViewer : Component
    {
        /// <summary>
        /// Runs after the popup's OnUpdate has turned the hat, and resets the world rotation. The
        /// spin thus still carries the stars round, but does not tilt the pictures.
        /// </summary>
        protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
    }
}
