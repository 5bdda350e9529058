namespace Pellum.Engine.Rendering;

/// <summary>A run of letters on one line, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Splits letters into lines: at newlines, then after spaces and hyphens, and inside a word only as a last resort.</summary>
internal static class LineBreaker
{
    /// <summary>Keeps text on one line in a box that was sized by measuring it.</summary>
    private const float Tolerance = 1e-3f;

    /// <returns>False if a word had to be cut.</returns>
    public static bool Break(ReadOnlySpan<Letter> letters, in TextStyle style, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        for (var start = 0; start <= letters.Length && !letters.IsEmpty; )
            lines.Add(TakeLine(letters, style, maxWidth + Tolerance, ref start, ref wordsAreWhole));
        return wordsAreWhole;
    }

    /// <summary>The gap between a letter and the one before it on its line.</summary>
    public static float GapBefore(ReadOnlySpan<Letter> letters, int index, in TextStyle style) =>
        style.Font.KerningOf(letters[index - 1].Character, letters[index].Character) + style.LetterSpacing;

    private static TextLine TakeLine(
        ReadOnlySpan<Letter> letters,
        in TextStyle style,
        float maxWidth,
        ref int next,
        ref bool wordsAreWhole
    )
    {
        var line = new TextLine(next, next, 0);
        (TextLine Line, int Next)? lastBreak = null;
        var pen = 0f;
        for (; next < letters.Length && letters[next].Character != '\n'; next++)
        {
            var character = letters[next].Character;
            pen += style.Font.AdvanceOf(character) + (next > line.Start ? GapBefore(letters, next, style) : 0);
            if (character != ' ')
            {
                if (pen > maxWidth && line.End > line.Start)
                {
                    wordsAreWhole &= lastBreak is not null;
                    (line, next) = lastBreak ?? (line, next);
                    return line;
                }
                line = line with { End = next + 1, Width = pen };
            }

            if (character is ' ' or '-' && line.End > line.Start)
                lastBreak = (line, next + 1);
        }

        next++;
        return line;
    }
}
