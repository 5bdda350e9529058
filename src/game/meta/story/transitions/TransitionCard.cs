using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The curtain that a transition film drops, with a road on it and the words that announce what comes next.</summary>
internal sealed record TransitionCard(
    CinematicPlayer Director,
    SceneObject Texts,
    ScreenStreetSign Sign,
    Label Title,
    Label Description
)
{
    private const double DashSpacing = 180;

    private static readonly Clip Rolling = new Clip("rolling").Looping().X((0, 0), (0.3, DashSpacing, Ease.Linear));

    public static TransitionCard Build(Component parent, Cinematic film)
    {
        var root = parent.AddRect("Card").Fill().Hidden();
        // The screen that opens behind the curtain lifts the general block early.
        root.AddBlocker();
        var curtain = root.AddRect("Curtain").Fill();
        curtain.AddImage("story/curtain-hem").Bottom(-58f);
        curtain.AddBackdrop(TransitionFilms.Cloth);

        var texts = curtain.AddRect("Texts");
        var upper = texts.AddRect("Upper").At(0f, 330f);
        upper.AddRays(1100f, Color.White.WithAlpha(0.5f));
        var title = upper.AddLabel("", TextStyles.Golden(112f)).Sized(980f, 150f).At(0f, 270f);
        var sign = upper.AddRect("SignStand").Scaled(1.45f).AddElement("Sign", new ScreenStreetSign());
        var description = texts
            .AddPlate(UISprites.CardCream, 900f, 240f)
            .Named("Lower")
            .At(0f, -10f)
            .AddLabel("", TextStyles.Body(54f))
            .Fill(50f, 24f, 50f, 36f);

        var road = curtain.AddRect("Road").At(0f, -560f);
        road.AddImage("story/road").Sized(1440f, 120f).SceneObject.AddAutoClip(Rolling);

        // A street for the truck to drive along, standing on the far edge of the road.
        road.AddImage("story/sets/stall").Sized(330f, 300f).At(-350f, 190f);
        road.AddImage("story/sets/cafe-table").Sized(240f, 320f).At(370f, 200f);
        PaintedTruck.AddTo(road.AddRect("LittleTruck"), 330f).At(0f, 100f).Floating(5f, 1.5f, 0.4f);

        root.Attach(new SignalReceiver());
        return new(root.SceneObject.AddCinematic(film), texts.SceneObject, sign, title, description);
    }
}
