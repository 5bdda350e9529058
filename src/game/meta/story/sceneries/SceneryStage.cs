namespace Pellum.MetaGame;

/// <summary>Builds a scenery from its layout. The set hangs from its camera, and so appears when that is switched on.</summary>
internal static class SceneryStage
{
    /// <summary>Nearer than the truck and its yard.</summary>
    private const float BeforeTruck = 5f;

    /// <summary>Between the truck and the street, with the near plane cutting the truck away.</summary>
    private const float PastTruck = TruckStage.BackdropDistance - 1f;

    // All in front of the truck's own pictures.
    public const int ActorOrder = 300;
    private const int FilterOrder = 100;
    private const int BehindOrder = 200;
    private const int ExtraOrder = 250;
    private const int InFrontOrder = 400;

    /// <summary>The ground left between what stands in a bottom corner and the task screen's pieces below it.</summary>
    private const float Clearance = 12f;

    private static readonly Vector2 Size =
        new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight) / StreetBackdrop.PixelsPerUnit;

    public static void Build(SceneObject root, SceneryId id, SceneryLayout layout)
    {
        var camera = TruckStage.Frame(root.AddChild("SceneryCamera"), layout.View.X, layout.View.Y, layout.View.Zoom);
        var stage = AddStage(camera, layout.ShowsTruck ? BeforeTruck : PastTruck);
        if (!layout.ShowsTruck)
            camera.NearClipPlane = PastTruck - 0.5f;

        AddProps(stage, layout.Behind, BehindOrder);
        AddExtras(stage, layout.Extras);
        // Across the set, the props keep the light from the upper left, and stand back from the bar's gift box.
        var leftCorner = stage.AddChild("LeftCorner");
        AddProps(
            leftCorner,
            [.. layout.InFreeCorner.Select(prop => StandClear(prop, TaskListView.TrayTop))],
            InFrontOrder
        );
        // Until the lines are known, the corner is the left one.
        var rightCorner = stage.AddChild("RightCorner");
        rightCorner.SetActive(false);
        var across = layout.InFreeCorner.Select(prop => prop with { X = Screen.ReferenceWidth - prop.X });
        AddProps(rightCorner, [.. across.Select(prop => StandClear(prop, TaskListView.RewardBoxTop))], InFrontOrder);
        AddProps(stage, layout.InFront, InFrontOrder + layout.InFreeCorner.Length);
        if (layout.Effect is var (recipe, x, y, inFront))
            stage
                .AddChild("Effect", StreetBackdrop.At(x, y))
                .AddParticles(recipe, (inFront ? InFrontOrder : BehindOrder) + 50);

        root.Add(
            new SceneryViewDefinition
            {
                SceneryId = id,
                SceneryCamera = camera,
                // The figures are drawn looking left.
                CharacterPositionA = AddMark(stage, "A", layout.A, new Vector3(-1f, 1f, 1f) * layout.ActorScale),
                CharacterPositionB = AddMark(stage, "B", layout.B, new Vector3(layout.ActorScale)),
                SceneryDialogueContainer = SceneryDialogueContainer.Build(root),
                FilterGradient = AddFilter(stage),
                LeftCorner = leftCorner,
                RightCorner = rightCorner,
                HeldByB = layout.HeldByB,
            }
        );
    }

    /// <summary>
    /// A prop whose feet stand no lower than a little above the screen's pieces that reach this high. One moved back
    /// for them stands smaller, as further off, with its top where it was, so that it comes no nearer the lines.
    /// </summary>
    private static PropLayout StandClear(PropLayout prop, float piecesTop)
    {
        var rise = prop.Y - (Screen.ReferenceHeight - piecesTop - Clearance);
        if (rise <= 0f)
            return prop;
        var sprite = Sprite.Get(prop.Sprite);
        var height =
            (sprite.Size.Y - sprite.Pivot.Y) / sprite.PixelsPerUnit * StreetBackdrop.PixelsPerUnit * prop.Scale;
        return prop with { Y = prop.Y - rise, Scale = prop.Scale * (height - rise) / height };
    }

    /// <summary>A plane that fills the camera's view exactly as the layout does.</summary>
    private static SceneObject AddStage(VirtualCamera camera, float distance)
    {
        var scale = 2f * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f)) / Size.Y;
        var stage = camera.SceneObject.AddChild("Stage", new(camera.LensShift * Size * scale, distance));
        stage.Transform.LocalScale = new(scale);
        return stage;
    }

    private static Transform AddMark(SceneObject stage, string name, Vector2 feet, Vector3 scale)
    {
        var mark = stage.AddChild(name, StreetBackdrop.At(feet.X, feet.Y)).Transform;
        mark.LocalScale = scale;
        return mark;
    }

    private static void AddProps(SceneObject stage, PropLayout[] props, int order)
    {
        foreach (var prop in props)
            StreetProp.Add(stage, prop, order++);
    }

    private static void AddExtras(SceneObject stage, Extra[] extras)
    {
        foreach (var (extra, order) in extras.Select((extra, i) => (extra, ExtraOrder + i)))
        {
            var person = stage.AddChild(
                Path.GetFileName(extra.Figure.Folder),
                StreetBackdrop.At(extra.Feet.X, extra.Feet.Y)
            );
            person.Transform.LocalScale = new Vector3(extra.Mirrored ? -1f : 1f, 1f, 1f) * extra.Scale;
            extra.Figure.AddTo(person);
            person.AddAnimator(
                new AnimatorGraph().State(extra.Acting(extra.Figure)).Layer().State(PoseClips.Breathing)
            );
            person.Add(new SortingGroup { SortingOrder = order });
        }
    }

    private static SceneryFilterGradient AddFilter(SceneObject stage)
    {
        var filter = stage.AddChild("Filter");
        filter.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.Get("story/sets/filter"),
                SharedMaterial = new Material(SceneryFilterGradient.ShaderName),
                Size = Size * 1.02f,
                SortingOrder = FilterOrder,
            }
        );
        return filter.Add<SceneryFilterGradient>();
    }
}
