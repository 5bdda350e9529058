namespace Pellum.Level;

/// <summary>
/// The materials of the board, all of which follow <see cref="SwitcherFadeController"/>. Items show only over the
/// tiles, so they slide in from under the frame and pass unseen through holes.
/// </summary>
public static class BoardMaterials
{
    private const string FadesKeyword = "_FADES";

    /// <summary>Marks where items may show.</summary>
    public static Material Tile => field ??= MarksTheBoard(Fading(Materials.InsideMask, "Board Tile"));

    public static Material Item => field ??= Fading(Materials.InsideMask, "Board Item");

    /// <summary>Like <see cref="Item"/>, but apart from it so that all goal boxes can flash at once.</summary>
    public static Material GoalBox => field ??= Fading(Materials.InsideMask, "Goal Box");

    /// <summary>For the frame, and for whatever may reach past it.</summary>
    public static Material Unclipped => field ??= Fading(Materials.Sprite, "Board Unclipped");

    private static Material Fading(Material original, string name)
    {
        var material = new Material(original) { Name = name };
        material.SetKeyword(FadesKeyword, true);
        return material;
    }

    private static Material MarksTheBoard(Material material)
    {
        material.SetInt(ShaderProperties.StencilTest, (int)CompareFunction.Always);
        material.SetInt(ShaderProperties.StencilWrite, 1);
        return material;
    }
}
