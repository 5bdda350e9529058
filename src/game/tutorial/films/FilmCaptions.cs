using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Someone who speaks in a film: the look of their bubble, and where it hangs, in pixels from the middle of the screen.</summary>
internal sealed record Voice(string Bubble, float X, float Y, bool TailOnRight);

/// <summary>What is said between two moments of a film.</summary>
internal readonly record struct FilmLine(double From, double Until, Voice Voice, string Text);

/// <summary>Turns a film's lines into speech bubbles. They hang on its clock, so they wait and skip with it.</summary>
internal static class FilmCaptions
{
    private const float Width = 720f;
    private const float Height = 250f;
    private const double PopSeconds = 0.25;
    private const double LettersPerSecond = 60;

    private static readonly AnimatedProperty Letters = AnimatedProperty.Of<Label>(
        label => label.VisibleCharacters,
        (label, count) => label.VisibleCharacters = (int)count
    );

    /// <summary>Adds the bubbles that <see cref="Track"/> shows.</summary>
    public static void AddBubbles(this Component parent, IEnumerable<FilmLine> lines)
    {
        foreach (var (index, (_, _, voice, text)) in lines.Index())
        {
            parent
                .AddBubble(Width, Height, voice.Bubble, voice.TailOnRight)
                .Named(NameOf(index))
                .At(voice.X, voice.Y)
                .Hidden()
                .AddLabel(text, TextStyles.Body(56f))
                .Named("Words")
                .Fill(44f, 24f, 44f, 44f);
        }
    }

    /// <summary>For a player on the bubbles' parent.</summary>
    public static ClipTrack Track(IEnumerable<FilmLine> lines)
    {
        var clip = new Clip("captions");
        foreach (var (index, (from, until, _, text)) in lines.Index())
        {
            clip.On(NameOf(index))
                .Active((0, false), (from, true), (until, false))
                .Scale((from, 0.3), (from + PopSeconds, 1, Ease.OutBack), (until - 0.1, 1), (until, 0.3, Ease.InQuad))
                .On($"{NameOf(index)}/Words")
                .Animate(Letters, (from, 0), (from + text.Length / LettersPerSecond, text.Length + 1, Ease.Linear));
        }

        return new ClipTrack("").Play(0, clip);
    }

    /// <summary>A sound track that has the pop of each bubble on it.</summary>
    public static LuvraTrackAsset Sounds(IEnumerable<FilmLine> lines) =>
        lines.Aggregate(
            new LuvraTrackAsset(),
            (track, line) => track.Sound(line.From, LuvraEventsEnums.M_Com_Dlg_In_Play)
        );

    private static string NameOf(int index) => FormattableString.Invariant($"Line{index}");
}
