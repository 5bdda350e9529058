using Pellum.UI;

namespace Pellum.Tools;

/// <summary>The plain, dense look of the developer panels: lists of rows, each a caption with its control on the right.</summary>
public static class ToolRows
{
    public const float Width = 1000f;
    public const float Height = 76f;
    public const float ControlWidth = 400f;
    public const float ControlHeight = 68f;
    public const float Spacing = 6f;

    private const float SwitchScale = 0.7f;
    private const float SwitchWidth = 130f;

    public static Color Backdrop => Palette.Navy;

    public static TextStyle Text(float size = 34f) => TextStyles.Body(size).LeftAligned() with { Color = Color.White };

    extension(Component parent)
    {
        /// <summary>A column of rows.</summary>
        public StackLayout AddRows() => parent.AddColumn(Spacing).Sized(Width, 0f);

        /// <summary>Adds a row's caption, and leaves room for a control.</summary>
        public Label AddCaption(string text, float room = ControlWidth) =>
            parent.AddLabel(text, Text()).Fill(24f, 0f, room + 12f, 0f);

        public RectTransform AddToolRow(string name) => parent.AddRect(name, Width, Height);

        public Button AddToolButton(string text, Hue hue, Action onClick, float width = ControlWidth) =>
            parent.AddPill(text, hue, onClick, width, ControlHeight);

        public TextField AddToolField(string placeholder = "", float width = ControlWidth) =>
            parent.AddTextField(placeholder, width, ControlHeight).Right(width / 2f);

        /// <param name="inwards">How far from the row's right end it stands.</param>
        public Toggle AddToolSwitch(bool isOn, Action<bool> onChange, float inwards = 0f) =>
            parent.AddToggle(isOn, onChange).Scaled(SwitchScale).Right(inwards + SwitchWidth / 2f);

        /// <summary>Takes every child out of sight and out of the layout now, and destroys it after the frame.</summary>
        public void RemoveRows()
        {
            foreach (var row in parent.Transform.Children.ToList())
            {
                row.SceneObject.SetActive(false);
                row.SceneObject.Destroy();
            }
        }
    }
}
