namespace MosaicRoll.Desktop;

/// <summary>Where the shadow map lies in the world: round what a camera sees, as the light sees that.</summary>
/// <param name="WorldToMap">To the map's space, where x, y and depth all run from 0 to 1.</param>
/// <param name="TexelWidth">The longer side of one texel, in world units.</param>
readonly record struct ShadowFit(Matrix4x4 WorldToMap, float TexelWidth)
{
    /// <summary>The map covers one of a few sizes, and moves in whole texels, or shadows would crawl as the camera moves.</summary>
    const float SizeStep = 1.2f;

    /// <summary>Texels left round the edge for the snapping and the soft filter.</summary>
    const int Margin = 5;

    public static ShadowFit For(in CameraView camera, in LightView light, float floor, int texels)
    {
        var worldToLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookAlong(light.Direction)));
        Bounds seen = SeenAboveFloor(camera, Math.Min(camera.FarClip, light.ShadowDistance), floor, worldToLight);

        Vector2 size = new(Stepped(seen.Size.X), Stepped(seen.Size.Y)), texel = size / (texels - 2 * Margin);
        Vector2 corner = (Vector2.Round(seen.Center.AsVector2() / texel) - new Vector2(texels / 2)) * texel;

        // Whatever stands between the light and the view casts into it too.
        float nearest = seen.Min.Z - light.ShadowDistance, depth = seen.Max.Z + 1 - nearest;
        Matrix4x4 lightToMap = Matrix4x4.CreateTranslation(-new Vector3(corner, nearest))
            * Matrix4x4.CreateScale(Vector3.One / new Vector3(texel * texels, depth));
        return new(worldToLight * lightToMap, Math.Max(texel.X, texel.Y));
    }

    static float Stepped(float size) => MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(Math.Max(size, 1), SizeStep)));

    /// <summary>The box, in the light's space, round the part of the view that is above the floor.</summary>
    static Bounds SeenAboveFloor(in CameraView camera, float distance, float floor, in Matrix4x4 worldToLight)
    {
        // The three bits of a corner's number say right, top and far, so an edge joins two that differ in one bit.
        Span<Vector3> corners = stackalloc Vector3[8], outline = stackalloc Vector3[8 + 12];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = camera.ViewportToWorld(new(i & 1, i >> 1 & 1, i < 4 ? camera.NearClip : distance));

        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            if (corners[i].Y < floor)
                continue;

            outline[count++] = Vector3.Transform(corners[i], worldToLight);
            for (int bit = 1; bit < corners.Length; bit *= 2)
            {
                var (above, other) = (corners[i], corners[i ^ bit]);
                if (other.Y >= floor)
                    continue;

                Vector3 onFloor = Vector3.Lerp(above, other, (above.Y - floor) / (above.Y - other.Y));
                outline[count++] = Vector3.Transform(onFloor, worldToLight);
            }
        }
        return Bounds.Around(outline[..count]);
    }
}
