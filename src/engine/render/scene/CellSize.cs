namespace Pellum.Engine.Rendering;

/// <summary>A component below which positions are in pixels of the layout, as under a canvas.</summary>
public interface IPixelSpace;

/// <summary>Lets an effect or a figure have the same size on the screen in the world and among UI.</summary>
public static class CellSize
{
    /// <summary>The length of a board cell in the units that an object is placed in.</summary>
    public static float At(SceneObject sceneObject) =>
        sceneObject.GetInParent<IPixelSpace>() is null ? 1 : Sprite.DefaultPixelsPerUnit;
}
