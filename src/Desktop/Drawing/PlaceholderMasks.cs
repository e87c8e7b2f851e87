namespace Cindervale.Desktop.Drawing;

/// <summary>
/// The coverage of each placeholder shape on a square grid, antialiased by sampling each pixel 4 × 4 times.
/// The host turns a mask into a white texture and tints it with the placeholder's colour.
/// </summary>
internal static class PlaceholderMasks
{
    public const int Size = 64;
    private const int Samples = 4;

    /// <summary>Coverage 0..1 per pixel, rows from the top.</summary>
    public static float[] Coverage(PlaceholderShape shape, int size = Size)
    {
        var mask = new float[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float sum = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        sum += Alpha(shape, (x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size, size);
                    }
                }

                mask[y * size + x] = sum / (Samples * Samples);
            }
        }

        return mask;
    }

    /// <summary>The shape's opacity at a point of the unit square (y down); edges and outlines are opaque, fills lighter.</summary>
    private static float Alpha(PlaceholderShape shape, float x, float y, int size)
    {
        float dx = x - 0.5f, dy = y - 0.5f;
        float pixel = 1f / size;
        switch (shape)
        {
            case PlaceholderShape.Diamond:
            {
                float d = MathF.Abs(dx) + MathF.Abs(dy);
                return d > 0.48f ? 0f : d > 0.40f ? 1f : 0.85f;
            }

            case PlaceholderShape.Circle:
            {
                float r = MathF.Sqrt(dx * dx + dy * dy);
                return r > 0.46f ? 0f : r > 0.40f ? 1f : 0.85f;
            }

            case PlaceholderShape.SmallCircle:
            {
                float r = MathF.Sqrt(dx * dx + dy * dy);
                return r > 0.30f ? 0f : r > 0.25f ? 1f : 0.85f;
            }

            case PlaceholderShape.Capsule:
            {
                // A rounded upright bar, 0.6 wide: an outline with a faint inside.
                float d = CapsuleDistance(dx, dy, 0.30f, 0.46f);
                return d > 0f ? 0f : d > -0.07f ? 1f : 0.3f;
            }

            case PlaceholderShape.FramedSquare:
            {
                float edge = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                return edge > 0.47f ? 0f : edge > 0.38f ? 1f : 0.6f;
            }

            case PlaceholderShape.Triangle:
            {
                // Apex at the top, base along the bottom.
                float top = 0.06f, bottom = 0.94f;
                if (y < top || y > bottom)
                    {
                        return 0f;
                    }

                    float half = 0.44f * (y - top) / (bottom - top);
                return MathF.Abs(dx) > half ? 0f : 0.9f;
            }

            case PlaceholderShape.Star:
            {
                // A four-point star: |dx|^(2/3) + |dy|^(2/3) <= r^(2/3).
                float d = MathF.Pow(MathF.Abs(dx), 2f / 3f) + MathF.Pow(MathF.Abs(dy), 2f / 3f);
                return d > MathF.Pow(0.49f, 2f / 3f) ? 0f : 0.95f;
            }

            case PlaceholderShape.GridSquare:
            {
                // A tile: a one-pixel edge all round.
                bool edge = x < pixel || y < pixel || x > 1f - pixel || y > 1f - pixel;
                return edge ? 1f : 0.7f;
            }

            default:
            {
                float edge = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                if (edge > 0.48f)
                    {
                        return 0f;
                    }

                    bool frame = edge > 0.44f;
                bool cross = MathF.Abs(dx - dy) < 0.035f || MathF.Abs(dx + dy) < 0.035f;
                return frame || cross ? 1f : 0.55f;
            }
        }
    }

    /// <summary>Signed distance to an upright capsule of the given half width and half height.</summary>
    private static float CapsuleDistance(float dx, float dy, float halfWidth, float halfHeight)
    {
        float straight = MathF.Max(halfHeight - halfWidth, 0f);
        float cy = MathF.Max(MathF.Abs(dy) - straight, 0f);
        return MathF.Sqrt(dx * dx + cy * cy) - halfWidth;
    }
}
