/*
 * Names the sprite keys for button signs as compile-time constants, so code such as the counter's
 * plus button passes a name instead of a path, and a misspelt name fails to compile.
 */
namespace Pellum.UI;

/// <summary>The sprite keys of the white signs that go on buttons.</summary>
public static class Glyphs
{
    public const string Back = "ui/kit/glyph/back";
    public const string Check = "ui/kit/glyph/check";
    public const string Cross = "ui/kit/glyph/cross";
    public const string Down = "ui/kit/glyph/down";
    public const string Gear = "ui/kit/glyph/gear";
    public const string Home = "ui/kit/glyph/home";
    public const string Info = "ui/kit/glyph/info";
    public const string Music = "ui/kit/glyph/music";
    public const string Next = "ui/kit/glyph/next";
    public const string Pause = "ui/kit/glyph/pause";
    public const string Play = "ui/kit/glyph/play";
    public const string Plus = "ui/kit/glyph/plus";
    public const string Retry = "ui/kit/glyph/retry";
    /// <summary>
    /// The key ends in "skip", not in the constant's name, so neither can be worked out from the
    /// other.
    /// </summary>
    public const string SkipForward = "ui/kit/glyph/skip";
    public const string Sound = "ui/kit/glyph/sound";
}
