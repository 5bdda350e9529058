using Pellum.UI;

namespace Pellum.Level;

/// <summary>Shorthands for giving board views and effects their pictures. Each adds a child that shows one sprite.</summary>
public static class BoardSprites
{
    extension(SceneObject parent)
    {
        /// <summary>A picture that belongs in a cell and is cut off at the board's edge.</summary>
        public SpriteRenderer AddItemSprite(string name, string sprite, Vector3 position = default, float scale = 1) =>
            parent.AddSprite(name, sprite, position, scale).On(BoardMaterials.Item, BoardOrder.Items);

        /// <summary>A picture above the board and its effects.</summary>
        public SpriteRenderer AddAirborneSprite(
            string name,
            string sprite,
            Vector3 position = default,
            float scale = 1
        ) => parent.AddSprite(name, sprite, position, scale).On(Materials.Sprite, BoardOrder.Airborne);

        /// <summary>A number on an item.</summary>
        public TextRenderer AddCount(Vector3 position, float size) =>
            parent
                .AddChild("Count", position)
                .Add(
                    new TextRenderer
                    {
                        Style = new(Font.Heading, size)
                        {
                            Color = Color.White,
                            OutlineWidth = 0.09f,
                            OutlineColor = Palette.Cocoa,
                        },
                        SharedMaterial = BoardMaterials.Item,
                    }
                );

        private SpriteRenderer AddSprite(string name, string sprite, Vector3 position, float scale)
        {
            var child = parent.AddChild(name, position);
            child.Transform.LocalScale = new Vector3(scale, scale, 1);
            return child.Add(new SpriteRenderer { Sprite = Sprite.Get(sprite) });
        }
    }

    extension(SpriteRenderer renderer)
    {
        public SpriteRenderer On(Material material, int sortingOrder)
        {
            (renderer.SharedMaterial, renderer.SortingOrder) = (material, sortingOrder);
            return renderer;
        }

        /// <summary>Makes it a light of this colour.</summary>
        public SpriteRenderer Glowing(Color color, float additive = 1)
        {
            (renderer.Color, renderer.Additive) = (color, additive);
            return renderer;
        }

        /// <summary>Switches its object off, and returns that.</summary>
        public SceneObject Hidden() => renderer.SceneObject.Hidden();
    }

    public static SceneObject Hidden(this SceneObject part)
    {
        part.SetActive(false);
        return part;
    }
}
