using Pellum.UI;

namespace Pellum.Level;

/// <summary>Assembles the HUD of a level.</summary>
public static class LevelHud
{
    /// <summary>How far below the top of the screen the plates of the top row are centred.</summary>
    private const float RowDepth = 94f;

    /// <summary>Adds the HUD on a canvas of its own, just under the top bar's. It is switched off until it is set up.</summary>
    public static GameUIView Build(SceneObject parent)
    {
        var canvas = parent.AddCanvas("GameUI", UiOrder.Hud - 1).Hidden();
        var vignette = AddVignette(canvas);
        var top = canvas.AddRect("InGameHud").Fill();
        top.AddImage("level/hud-bar").Sized(Screen.ReferenceWidth + 16f, 180f).Top(90f);

        var navigation = top.AddElement("Navigation", new GameplayNavigationButtons()).Top(RowDepth, 458f).Hidden();
        var pause = navigation
            .AddSquare(Glyphs.Pause, Hue.Orange, navigation.OnPauseButtonPressed, 112f)
            .Named("PauseButton")
            .PoppingIn();
        var levelPlate = top.AddImage("level/level-plate").Named("LevelPlate").Top(RowDepth, 272f);

        return canvas.Attach(
            new GameUIView
            {
                CanvasGroup = canvas.Group(),
                InGameHud = top.Group(),
                FullScreenVignetteMask = vignette,
                GameplayNavigationButtons = navigation,
                PauseButton = pause,
                LevelNumberText = levelPlate.AddLabel("", TextStyles.Heading(48f)).Sized(160f, 70f).At(0f, 5f),
                Moves = MovesCounter.Build(top),
                Goal = GoalCounter
                    .Build(top, flightLayer: canvas.AddRect("FlyingGoals").Transform)
                    .Top(RowDepth, -332f),
                Coins = CoinCollectionSystem.Build(canvas, top),
                FullScreenMask = SoftMask.Build(canvas),
                GameUISwipe = GameUISwipe.Build(canvas),
                LevelGoalSwipe = LevelGoalSwipe.Build(canvas, pause),
                EndLevelScreenView = EndLevelScreenView.Build(canvas),
                CheatMenu = CheatMenu.Build(canvas),
            }
        );
    }

    /// <summary>Frames the board while the offer of extra moves is put away, and says how to get that back.</summary>
    private static SceneObject AddVignette(Component canvas)
    {
        var vignette = canvas.AddImage("level/vignette").Fill(-8f).With(image => image.Stretched = true).Hidden();
        vignette.AddTag("TAP TO GO BACK", 560f, 110f, UISprites.TagNavy).Top(610f).Breathing().PoppingIn(0.3f);
        return vignette.SceneObject;
    }
}
