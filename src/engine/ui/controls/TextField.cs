/*
 * Keeps a string and a caret index, and lays both out through child elements whenever Arrange
 * runs. Keys arrive in OnKey, and typing, pasting and deleting all end in Replace, which changes
 * the string, moves the caret and raises Changed. When the selection moves elsewhere, OnDeselect
 * raises EditEnded.
 */
using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>One line of text that the player types, once it is clicked or focused.</summary>
public sealed class TextField : Control, ILayout
{
    private const float BlinkSeconds = 1f;

    private string text = "";
    /// <summary>
    /// A gap between characters: 0 lies before the first, text.Length after the last.
    /// </summary>
    private int caret;
    private float lastEdit;

    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when it gives up the keyboard, by Enter, Escape or a click elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>A left-aligned line that stretches over a masked child.</summary>
    public Label? Label { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>A child of the label, anchored on its left.</summary>
    public Graphic? Caret { get; set; }

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Which typed characters it takes; null takes any that prints.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused => UiInput.Selected == this;

    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public void Focus()
    {
        UiInput.Selected = this;
        MoveCaret(text.Length);
    }

    /// <summary>
    /// Raises no Changed and, like Text, bypasses Accepts and MaxLength, which only Insert applies.
    /// </summary>
    public void SetWithoutNotify(string value) => (text, caret) = (value, value.Length);

    void ILayout.Arrange()
    {
        if (Label is null)
            return;
        Label.Text = text;
        Placeholder?.Enabled = text.Length == 0;

        // A line longer than the field slides left to keep the caret in view.
        var caretX = IsFocused ? Label.MeasureWidth(text.AsSpan(0, caret)) : 0f;
        // In a label 200 wide with the caret at 260, the line moves to -60. Without focus caretX
        // is 0, so the line returns to its start.
        Label.RectTransform.AnchoredPosition = new(MathF.Min(Label.RectTransform.Width - caretX, 0f), 0f);
        Caret?.RectTransform.AnchoredPosition = new(caretX, 0f);
        // Counts from the last caret move, so the caret stays visible while typing: shown at 0.3
        // s, hidden at 0.7 s.
        Caret?.Enabled = IsFocused && (Time.UnscaledNow - lastEdit) % BlinkSeconds < BlinkSeconds / 2f;
    }

    protected internal override bool OnKey(InputEvent input)
    {
        if (input.Text is { } typed)
            Insert(typed);
        else
            Edit(input.Key);
        // Even a key that changes nothing, such as Backspace at the start, counts as used.
        return true;
    }

    protected internal override void OnDeselect() => EditEnded?.Invoke(text);

    protected override void OnPress(Vector2 screenPoint)
    {
        if (Label is null)
            return;
        // Measured in the label's own space, so a line that has slid left still matches the right
        // character.
        var x = Label.ScreenToLocal(screenPoint).X - Label.RectTransform.Rect.X;
        MoveCaret(
            Enumerable.Range(0, text.Length + 1).MinBy(i => MathF.Abs(Label.MeasureWidth(text.AsSpan(0, i)) - x))
        );
    }

    private void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                Replace(caret - 1, 1, "");
                break;
            case Key.Delete when caret < text.Length:
                Replace(caret, 1, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
            case Key.V when Input.IsKeyDown(Key.Control):
                Insert(Application.Clipboard);
                break;
            case Key.Enter or Key.Escape:
                // This calls OnDeselect, so EditEnded comes before Submitted.
                UiInput.Selected = null;
                if (key == Key.Enter)
                    Submitted?.Invoke(text);
                break;
        }
    }

    private void Insert(string typed)
    {
        var allowed = typed.Where(each => !char.IsControl(each) && Accepts?.Invoke(each) != false);
        // Refused characters take up no room: with MaxLength 10 and 8 present, pasting five
        // accepted ones keeps two.
        Replace(caret, 0, string.Concat(allowed.Take(MaxLength - text.Length)));
    }

    private void Replace(int start, int length, string replacement)
    {
        var before = text;
        text = text.Remove(start, length).Insert(start, replacement);
        // Needs the new text in place, since it clamps against its length; Changed follows, so
        // listeners see both updated.
        MoveCaret(start + replacement.Length);
        if (text != before)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index) => (caret, lastEdit) = (Math.Clamp(index, 0, text.Length), Time.UnscaledNow);
}
