/*
 * Builds the controls that show or take a value, as extension methods that add a small tree of
 * plates, images and labels under a parent. A control component is attached to that tree and given
 * references to the pieces it drives, such as its fill, knob or caret. The progress bar and the
 * slider start from the same groove helper, while the toggle, the text field and the scrollbar lay
 * out their own pieces. The methods return the control, so callers go on working with it rather
 * than with the images.
 */
namespace Pellum.UI;

/// <summary>The game's bars, switches, sliders and fields.</summary>
public static class Inputs
{
    /// <summary>
    /// A share of the bar's height, so the rim around the fill grows with the bar.
    /// </summary>
    private const float GrooveRim = 0.12f;

    /// <summary>A bar that reads "3/5".</summary>
    public static ProgressBar AddProgressBar(
        this Component parent,
        float width,
        float height = 64f,
        string filling = UISprites.BarGreen
    )
    {
        // The fill is added before the label, and both are children of the groove.
        var (groove, fill) = parent.AddGroove("ProgressBar", width, height, filling);
        var text = groove.AddLabel("", TextStyles.Heading(height * 0.62f)).At(0f, height * 0.05f);
        // The bar starts empty and its label blank; both are handed to the ProgressBar below,
        // together with the fill's own sprite and a gold one for its effect.
        fill.FillAmount = 0f;
        return groove.Attach(
            new ProgressBar
            {
                Frame = groove,
                ProgressBarFill = fill,
                ProgressText = text,
                DisplayTotal = true,
                FillSprite = fill.Sprite,
                FillEffectSprite = Engine.Rendering.Sprite.Get(UISprites.BarGold),
            }
        );
    }

    /// <summary>A slider from 0 to 1.</summary>
    public static Slider AddSlider(this Component parent, float width, float value, Action<float>? onChange = null)
    {
        var (groove, fill) = parent.AddGroove("Slider", width, 60f, UISprites.BarGreen);
        var slider = groove
            .Touchable(margin: 28f)
            .Attach(
                new Slider
                {
                    Fill = fill,
                    EndMargin = 36f,
                    Value = value,
                }
            );
        // The knob is 100 in size on a groove 60 high, so it stands out beyond the groove's edges.
        slider.Handle = groove.AddIcon(UISprites.Knob, 100f).At(0f, -3f).RectTransform;
        // Subscribed after Value is set in the initializer above, so setting the starting value
        // does not reach this callback. A null callback adds nothing.
        slider.Changed += onChange;
        return slider;
    }

    public static Toggle AddToggle(this Component parent, bool isOn, Action<bool>? onChange = null)
    {
        var groove = parent.AddPlate(UISprites.BarTrack, 170f, 80f).Named("Toggle").Touchable(margin: 16f);
        var lit = groove.AddImage(UISprites.SwitchOn).Fill();
        var knob = groove.AddIcon(UISprites.Knob, 100f).At(0f, -3f);
        var toggle = groove.Attach(
            new Toggle
            {
                IsOn = isOn,
                OnMark = lit,
                Knob = knob.RectTransform,
                KnobTravel = 44f,
            }
        );
        // As with the slider, the callback is added after IsOn has its starting value.
        toggle.Changed += onChange;
        return toggle;
    }

    public static TextField AddTextField(this Component parent, string placeholder, float width, float height = 104f)
    {
        // Body turns wrapping on and sets a least size of half the lettering. Both are overridden
        // here, on a copy, for a single line. A height of 104 gives lettering of 45.76.
        var lettering = TextStyles.Body(height * 0.44f).LeftAligned() with { Wrap = false, MinSize = 0f };
        var well = parent.AddPlate(UISprites.Field, width, height).Named("TextField").Touchable();
        var window = well.AddElement("Window", new Mask()).Fill(24f, 8f, 24f, 8f);
        var hint = window.AddLabel(placeholder, lettering).Fill(6f).Tinted(Palette.Cocoa.WithAlpha(0.45f));
        // Uses the same lettering and inset as the hint, so typed text begins where the
        // placeholder did. The caret is a child of this line, and so is placed relative to it and
        // stays inside the masked window.
        var line = window.AddLabel("", lettering).Fill(6f);
        var caret = line.AddTint(Palette.Teal).Named("Caret").Left(0f).Sized(4f, height * 0.52f);
        return well.Attach(
            new TextField
            {
                Label = line,
                Placeholder = hint,
                Caret = caret,
            }
        );
    }

    /// <summary>Gives an upright scroll view a thumb along its right edge.</summary>
    public static Scrollbar AddScrollbar(this ScrollView view)
    {
        var bar = view.AddElement("Scrollbar", new Scrollbar { View = view });
        bar.Attach(new Image()).Touchable(margin: 8f);
        (bar.RectTransform.AnchorMin, bar.RectTransform.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        // Offsets count from the anchors set just above, so the anchors go first. The bar becomes
        // 18 units wide, 6 in from the right edge and 24 short at either end: a view 800 high gets
        // a bar of 752.
        bar.RectTransform.SetOffsets(new(-24f, 24f), new(-6f, -24f));
        bar.Thumb = bar.AddImage(UISprites.ScrollThumb).Fill().RectTransform;
        return bar;
    }

    private static (Image Groove, Image Fill) AddGroove(
        this Component parent,
        string name,
        float width,
        float height,
        string filling
    )
    {
        var groove = parent.AddPlate(UISprites.BarTrack, width, height).Named(name);
        var rim = height * GrooveRim;
        // The rim is uneven, with the fourth inset larger than the second. A height of 64 gives a
        // rim of 7.68 and insets of about 7.7, 6.5, 7.7 and 10.
        return (groove, groove.AddImage(filling).Named("Fill").Fill(rim, rim * 0.85f, rim, rim * 1.3f));
    }
}
