using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The size a picture is meant to have in the world, by the prefix of its resource path. Placeholders
/// are 64 × 64 textures, so a renderer showing one is scaled by its intended size over 64: chests stay
/// 32 × 32 beside 32 × 48 figures whether the art exists or not.
/// </summary>
public static class ArtSizes
{
    /// <summary>The side of a placeholder texture.</summary>
    public const float PlaceholderSide = 64f;

    private static readonly (string Prefix, Vector2 Size)[] s_sizes =
    [
        ("ItemIcons/", new(64f, 64f)),
        ("GuaiWuSprites/", new(32f, 32f)),
        ("ChongWuSprites/", new(32f, 32f)),
        ("PlayerSprite/", new(32f, 48f)),
        ("ZhuangBeiSprite/", new(32f, 48f)),
        ("JiNengIcons/", new(64f, 64f)),
        ("BuffIcons/", new(64f, 64f)),
        ("ZhiYeIcons/", new(64f, 64f)),
        ("BaoXiangSprite/", new(32f, 32f)),
        ("CaiJiWu/", new(32f, 32f)),
        ("TeXiao/", new(32f, 32f)),
        ("TeXiaoSprites/", new(32f, 32f)),
        ("TX_LiZi/", new(32f, 32f)),
        ("BiaoQingSprite/", new(24f, 24f)),
    ];

    /// <summary>The intended size of a picture under this resource path prefix (32 × 32 for anything else).</summary>
    public static Vector2 SizeOf(string path)
    {
        foreach (var (prefix, size) in s_sizes)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                return size;
            }
        }

        return new Vector2(32f, 32f);
    }

    /// <summary>The renderer scale that shows a 64 × 64 picture at the intended size of its prefix.</summary>
    public static Vector3 ScaleFor(string prefix)
    {
        var size = SizeOf(prefix);
        return new Vector3(size.x / PlaceholderSide, size.y / PlaceholderSide, 1f);
    }
}
