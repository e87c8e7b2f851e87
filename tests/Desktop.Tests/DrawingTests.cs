/*
 * Calls the static drawing helpers directly, with no window opened. One group covers placeholders:
 * PlaceholderStyle.ForPath picks a shape and label from an asset path, and
 * PlaceholderMasks.Coverage gives the shape's mask. The other covers TargetSpace, which maps a
 * clip rectangle through an affine transform to whole target pixels.
 */
using Cindervale.Desktop.Drawing;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Desktop.Tests;

/// <summary>How placeholders look and how clips become scissor rectangles.</summary>
public class DrawingTests
{
    /// <summary>
    /// The label is the file name after its underscore, cut to six characters: JiNeng_HuoQiuShu
    /// gives HuoQiu. With nothing after the underscore the whole name stays, as in ZhiYe_. Folder
    /// matching is case-sensitive, so itemicons falls through to CrossedSquare, as does a folder
    /// with no shape of its own.
    /// </summary>
    [Theory]
    [InlineData("ItemIcons/ItemIcon_999", "Diamond", "999")]
    [InlineData("GuaiWuSprites/GuaiWu_Lang", "Circle", "Lang")]
    [InlineData("ChongWuSprites/Cat", "Circle", "Cat")]
    [InlineData("PlayerSprite/Player_Hero", "Capsule", "Hero")]
    [InlineData("ZhuangBeiSprite/Helmet_07", "Capsule", "07")]
    [InlineData("JiNengIcons/JiNeng_HuoQiuShu", "FramedSquare", "HuoQiu")]
    [InlineData("BuffIcons/Buff_1", "FramedSquare", "1")]
    [InlineData("ZhiYeIcons/ZhiYe_", "FramedSquare", "ZhiYe_")]
    [InlineData("BaoXiangSprite/BaoXiang_Jin", "Triangle", "Jin")]
    [InlineData("CaiJiWu/Ore", "Triangle", "Ore")]
    [InlineData("TeXiao/TX_Fire", "Star", "Fire")]
    [InlineData("TeXiaoSprites/Hit", "Star", "Hit")]
    [InlineData("TX_LiZi/Spark", "Star", "Spark")]
    [InlineData("BiaoQingSprite/BiaoQing_Xiao", "SmallCircle", "Xiao")]
    [InlineData("maps/tilesets/Meadow", "GridSquare", "Meadow")]
    [InlineData("itemicons/lower case", "CrossedSquare", "lower ")]
    [InlineData("UI/图标_金币", "CrossedSquare", "金币")]
    public void ThePathPicksTheShapeAndTheLabel(string path, string shape, string label) =>
        Assert.Equal(new PlaceholderStyle(Enum.Parse<PlaceholderShape>(shape), label), PlaceholderStyle.ForPath(path));

    [Fact]
    public void EveryShapeHasItsOwnMask()
    {
        // Enum.GetValues brings in a newly added shape by itself, so it must have a mask that
        // passes both checks.
        var masks = Enum.GetValues<PlaceholderShape>().Select(s => (Shape: s, Mask: PlaceholderMasks.Coverage(s))).ToArray();
        foreach (var (shape, mask) in masks)
        {
            Assert.True(mask.Sum() > 0.1f * mask.Length, $"{shape} is nearly empty");
        }

        // Starting b at a + 1 compares each pair once and never a mask with itself. Zip stops at
        // the shorter mask, so the measure presumes masks of equal length.
        for (int a = 0; a < masks.Length; a++)
        {
            for (int b = a + 1; b < masks.Length; b++)
            {
                float difference = masks[a].Mask.Zip(masks[b].Mask, (x, y) => MathF.Abs(x - y)).Sum();
                // The absolute differences must average more than 0.03 per mask entry.
                Assert.True(difference > 0.03f * masks[a].Mask.Length, $"{masks[a].Shape} and {masks[b].Shape} look alike");
            }
        }
    }

    /// <summary>
    /// Edges round outwards and are then cut to the target. 99.5 to 100.5 becomes 99 to 101, so 2
    /// pixels wide; -50 to 50 becomes 0 to 50. A clip past the right edge collapses to width 0 at x
    /// 1920.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 200f, 80f, 100, 50, 200, 80)]         // whole pixels stay put
    [InlineData(99.5f, 49.5f, 1f, 1f, 99, 49, 2, 2)]             // a part pixel is kept
    [InlineData(-50f, -10f, 100f, 2000f, 0, 0, 50, 1080)]        // cut to the target
    [InlineData(3000f, 10f, 5f, 5f, 1920, 10, 0, 5)]             // wholly outside: nothing passes
    public void AClipCoversTheWholeTargetPixelsUnderIt(float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        var scissor = TargetSpace.Scissor(new Rect(x, y, w, h), Affine2D.Identity, 1920, 1080);
        Assert.Equal((sx, sy, sw, sh), (scissor.X, scissor.Y, scissor.Width, scissor.Height));
    }

    [Fact]
    public void AWorldClipGoesThroughTheCameraMap()
    {
        // Two target pixels per world unit, the world origin at the target's centre.
        var toTarget = new Affine2D(2f, 0f, 0f, 2f, 960f, 540f);
        // The left edge is -10 * 2 + 960 = 940 and the top 0 * 2 + 540 = 540; the size doubles
        // from 20 by 5 to 40 by 10.
        var scissor = TargetSpace.Scissor(new Rect(-10f, 0f, 20f, 5f), toTarget, 1920, 1080);
        Assert.Equal((940, 540, 40, 10), (scissor.X, scissor.Y, scissor.Width, scissor.Height));
        Assert.Equal(2f, TargetSpace.VerticalScale(toTarget));
    }
}
