using Pellum.UI;

namespace Pellum.Tools;

/// <summary>A folder of widgets, which a click on its heading opens and closes.</summary>
public static class CommandGroupUI
{
    private const float Indent = 36f;

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <param name="expandedPaths">The folders that are open, which outlast their controls.</param>
    /// <returns>The parent for what is in it.</returns>
    public static Component AddTo(Component parent, string path, int depth, HashSet<string> expandedPaths)
    {
        var heading = parent.AddToolRow($"Folder {path}");
        var children = parent.AddRows();
        heading.AddTint(Palette.Teal.WithAlpha(0.45f / (depth + 1)));
        var caret = heading.AddIcon(Glyphs.Down, 36f).Left(40f + depth * Indent);
        heading.AddCaption(NameOf(path)).Fill(80f + depth * Indent, 0f, 0f, 0f);
        heading.AsButton(OnGroupToggle).Reacts = false;
        ShowState();
        return children;

        void OnGroupToggle()
        {
            if (!expandedPaths.Remove(path))
                expandedPaths.Add(path);
            ShowState();
        }

        void ShowState()
        {
            children.SceneObject.SetActive(expandedPaths.Contains(path));
            caret.Turned(expandedPaths.Contains(path) ? 0f : 90f);
        }
    }
}
