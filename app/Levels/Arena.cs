/*
 * Lays out the ground of one level under a single "Arena" object, from the measurements in the
 * plan. What is seen and what is solid are separate: the floor, field, line and rim are only
 * drawn, while a ground box and a ring of fence panels carry the colliders. The drawn floor and
 * rim follow the plan's rectangle, but the colliders follow the field's circle, so they end well
 * short of a distant rim.
 */
namespace MosaicRoll.App;

/// <summary>The ground, the rim and the unseen fence round the field.</summary>
static class Arena
{
    const float RimWidth = 0.6f, RimHeight = 0.45f, SlabDepth = 0.9f, SquaresInView = 6, FieldLineWidth = 0.16f;

    // A blasted cube rises 11 units and moves 0.3 in a step. It can neither clear these nor pass through them.
    const float FenceHeight = 40, SolidThickness = 6;
    const int FencePanels = 24;

    public static void Build(SceneObject level, LevelPlan plan)
    {
        SceneObject arena = level.Child("Arena");
        Mesh floor = Meshes.Chequers(plan.Arena, plan.ViewWidth / SquaresInView, Palette.Floor, Palette.FloorCheck);
        arena.Show(floor, Color.White, castsShadows: false);
        // Field and line lie a hair above the floor so that the surfaces don't flicker; the line
        // starts where the disc ends.
        arena.Child("Field", new(0, 0.004f, 0)).Show(Meshes.Ring(0, plan.FieldRadius), Palette.Field, castsShadows: false);
        arena.Child("Field line", new(0, 0.004f, 0))
            .Show(Meshes.Ring(plan.FieldRadius, plan.FieldRadius + FieldLineWidth), Palette.Rim, castsShadows: false);
        AddRim(arena, plan.Arena);

        float across = 2 * (plan.FieldRadius + SolidThickness);
        // Centred half its thickness down, so its top is at height 0.
        arena.Child("Ground", new(0, -SolidThickness / 2, 0)).Add(new BoxCollider { Size = new(across, SolidThickness, across) });
        AddFence(arena, plan.FieldRadius);
    }

    static void AddRim(SceneObject arena, Rect inside)
    {
        // Rails are centred half a rim width outside the rectangle: 10 units across gives 5.3, so
        // a rail spans 5 to 5.6.
        Vector2 reach = (inside.Size + new Vector2(RimWidth)) / 2;
        foreach (int side in new[] { -1, 1 })
        {
            AddRail(inside.Center + new Vector2(side * reach.X, 0), new(RimWidth, inside.Height));
            AddRail(inside.Center + new Vector2(0, side * reach.Y), new(inside.Width, RimWidth));
            AddPost(inside.Center + side * reach);
            AddPost(inside.Center + side * reach * new Vector2(-1, 1));
        }

        void AddRail(Vector2 center, Vector2 size) => AddBlock("Rail", center, size, RimHeight, Palette.Rim);

        void AddPost(Vector2 center) => AddBlock("Post", center, new(RimWidth * 1.5f), RimHeight * 1.6f, Palette.Accent);

        // Blocks reach from SlabDepth below ground up to top; a rail runs from -0.9 to 0.45.
        void AddBlock(string name, Vector2 center, Vector2 size, float top, Color color) =>
            arena.Child(name, new(center.X, (top - SlabDepth) / 2, center.Y), new(size.X, top + SlabDepth, size.Y))
                .Show(Shapes.Cube, color);
    }

    static void AddFence(SceneObject arena, float radius)
    {
        // The corners of the polygon lie on the circle.
        float inner = radius * MathF.Cos(MathF.PI / FencePanels), width = MathF.Tau * (radius + SolidThickness) / FencePanels;
        for (int i = 0; i < FencePanels; i++)
        {
            var turn = Quaternion.FromEuler(new(0, 360f * i / FencePanels, 0));
            // Panels start 1 unit below ground, leaving no slit at the foot.
            SceneObject panel = arena.Child("Fence", turn * new Vector3(0, FenceHeight / 2 - 1, inner + SolidThickness / 2));
            panel.Transform.LocalRotation = turn;
            panel.Add(new BoxCollider { Size = new(width, FenceHeight, SolidThickness) });
        }
    }
}
