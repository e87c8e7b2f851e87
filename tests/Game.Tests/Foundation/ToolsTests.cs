/*
 * Pins down the static helpers for random picks, date conversion, colours, DES text, digests and
 * ray tests. Exact results come from scripted draws, where Remaining shows that no draw was left
 * over, and fairness is checked by counting over many seeded or world-stream rolls. Bad input to
 * the cipher and digest helpers is expected to give null, not an exception. Only the ray test and
 * the current-time conversion depend on the state of the test world.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Saves;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>Random draws, quality and rarity colours, DES text and digests.</summary>
public sealed class ToolsTests : WorldLogTest
{
    /// <summary>
    /// The draw scales the distance between the ends and the fraction is dropped: 0.99 of 0 to 10
    /// is 9.9, giving 9. Draws of 1 and 1.1 both give the maximum. The ends may come high first, as
    /// with 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0.7f, 5)]
    [InlineData(0, 10, 0f, 0)]
    [InlineData(0, 10, 0.5f, 5)]
    [InlineData(0, 10, 0.99f, 9)]
    [InlineData(0, 10, 1f, 10)]
    [InlineData(0, 10, 1.1f, 10)]
    [InlineData(-10, 10, 0.25f, -5)]
    [InlineData(100, 200, 0.333f, 133)]
    [InlineData(10, 0, 0.55f, 5)]
    public void RandomLongMapsTheDrawOntoTheRangeWithTheTopOfTheDrawGivingTheMaximum(long a, long b, float r, long expected)
    {
        var random = new ScriptedRandom().Floats(r);

        Assert.Equal(expected, JiSuanTools.RandomLong(a, b, random));
        // One draw is used even when both ends are equal, so the stream advances the same way for
        // each range.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void RandomLongGivesTheMaximumInAboutOneRollOfElevenOnTheWorldStream()
    {
        // No generator is passed, so the rolls come from the world's stream. One in eleven of
        // 11,000 is 1,000, and the margin of 100 is over three standard deviations.
        int maxima = Enumerable.Range(0, 11_000).Count(_ => JiSuanTools.RandomLong(0, 10) == 10);

        Assert.InRange(maxima, 900, 1100);
    }

    [Theory]
    [InlineData(4, "1 2 3 4")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    [InlineData(9, "1 2 3 4")]
    public void GetRandomChildsNeverGivesMoreThanThereAreNorAnythingForNoneAsked(int n, string expected)
    {
        // Asking for none or for all of the elements leaves nothing to chance, so the seed does
        // not affect these results.
        Assert.Equal(Numbers(expected), JiSuanTools.GetRandomChilds(new[] { 1, 2, 3, 4 }, n, new SeededRandom(3)));
    }

    [Fact]
    public void GetRandomChildsTakesEachElementWithTheChanceStillWantedOverStillLeftFromTheEnd()
    {
        // Last element: 2 < 1? no. Middle: 0 < 1, taken. First element is never looked at.
        var random = new ScriptedRandom().Ints(2, 0);

        Assert.Equal([20], JiSuanTools.GetRandomChilds(new[] { 10, 20, 30 }, 1, random));
        // Both draws are used and no third is made, because the pick is complete. The middle
        // element's chance is 2/3 times 1/2, the same third that the last one has.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void GetRandomChildsGivesEveryPairEquallyOftenInTheArraysOrder()
    {
        var random = new SeededRandom(7);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            int[] pick = JiSuanTools.GetRandomChilds(new[] { 1, 2, 3, 4 }, 2, random);
            // The source ascends, so kept order means ascending picks. Each pair then has a single
            // key, such as "1 3" and never "3 1", which makes six keys possible.
            Assert.True(pick[0] < pick[1], "the order of the array is kept");
            string key = string.Join(" ", pick);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Six pairs share 6,000 picks, so each should come up about 1,000 times.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void SortRandomLeavesNoElementInItsPlaceAndSwapsTwoAlways()
    {
        // One generator serves all 200 rounds, so each round gets a different part of its
        // sequence.
        var random = new SeededRandom(11);
        for (int i = 0; i < 200; i++)
        {
            // Two elements have just one order in which neither keeps its place, so the result is
            // the same for any seed.
            Assert.Equal(["b", "a"], JiSuanTools.SortRandom(new List<string> { "a", "b" }, random));
            int[] shuffled = JiSuanTools.SortRandom(new[] { 0, 1, 2, 3, 4 }, random);
            Assert.Equal([0, 1, 2, 3, 4], shuffled.Order());
            // Each value equals its starting index, so finding k at index k would mean that an
            // element had not moved.
            Assert.All(Enumerable.Range(0, 5), k => Assert.NotEqual(k, shuffled[k]));
        }
    }

    /// <summary>
    /// A negative count gives an empty list, and a count above the size gives the whole list.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(7, 3)]
    public void TheListFormCopiesShufflesAndCuts(int n, int count)
    {
        var list = new List<char> { 'x', 'y', 'z' };

        List<char> pick = JiSuanTools.GetRandomChilds(list, n, new SeededRandom(5));

        Assert.Equal(count, pick.Count);
        Assert.Equal(count, pick.Distinct().Count());
        // The shuffle must work on a copy, so the caller's list keeps its order.
        Assert.Equal(['x', 'y', 'z'], list);
    }

    [Fact]
    public void DateConversionsCountFromTheStartOf1970OnTheWallClock()
    {
        // One day is 86,400,000 milliseconds, plus 1.5 seconds.
        Assert.Equal(86_400_000 + 1_500, JiSuanTools.ConvertDateTimeToLong(new DateTime(1970, 1, 2, 0, 0, 1, 500)));
        // This direction counts in seconds, unlike the one above, so 86,400 is one day.
        Assert.Equal(new DateTime(1970, 1, 2), JiSuanTools.ConvertLongToDateTime(86_400));
        DateTime local = TimeZoneInfo.ConvertTime(World.App.Now, World.App.LocalTimeZone).DateTime;
        // The form without an argument uses the world's clock and time zone. Exact equality needs
        // both reads of the clock to fall in the same millisecond.
        Assert.Equal((long)(local - new DateTime(1970, 1, 1)).TotalMilliseconds, JiSuanTools.ConvertDateTimeToLong());
    }

    /// <summary>
    /// The cast value 42 has no colour of its own and falls back to white.
    /// </summary>
    public static TheoryData<ItemQuality, Color> QualityColours => new()
    {
        { ItemQuality.Low, Color.white },
        { ItemQuality.Noraml, Color.white },
        { ItemQuality.Superior, Color.white },
        { ItemQuality.Kong, new Color(0.5f, 0.5f, 0.5f) },
        { ItemQuality.Magic, new Color(0.4f, 0.5f, 1f) },
        { ItemQuality.Rare, new Color(1f, 235f / 255f, 4f / 255f) },
        { ItemQuality.Crafted, new Color(0.7f, 0f, 1f) },
        { ItemQuality.Sets, new Color(0f, 1f, 0f) },
        { ItemQuality.Unique, new Color(1f, 0.6f, 0f) },
        { (ItemQuality)42, Color.white },
    };

    [Theory]
    [MemberData(nameof(QualityColours))]
    public void EachQualityHasItsColour(ItemQuality quality, Color colour) =>
        Assert.Equal(colour, GetColor.GetItemQuaColor(quality));

    /// <summary>
    /// The three rarities above normal share their colours with the Magic, Rare and Unique
    /// qualities.
    /// </summary>
    [Theory]
    [InlineData(ShengWuXiYouDu.Noraml, 1f, 1f, 1f)]
    [InlineData(ShengWuXiYouDu.XiYou, 0.4f, 0.5f, 1f)]
    [InlineData(ShengWuXiYouDu.JingYing, 1f, 235f / 255f, 4f / 255f)]
    [InlineData(ShengWuXiYouDu.Boss, 1f, 0.6f, 0f)]
    public void EachRarityHasItsColour(ShengWuXiYouDu rarity, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), GetColor.GetGuaiWuColor(rarity));

    [Fact]
    public void DesTextMatchesTheStandardCipherBothWays()
    {
        // Three bytes are padded to one block of eight, hence sixteen hex digits, written in upper
        // case.
        Assert.Equal("F5847A64F759B9F3", JiaMi.Encrypt("abc", "12345678"));
        const string announcement = "cbb7e7bc2017d9af964808c5d32d83dadd8efa0cac240f3a1f33012ef28f8ef5";
        Assert.Equal("{\"ID\":1,\"Name\":\"公告\"}", JiaMi.DesDecrypt(announcement, "key12345"));
        // Upper and lower case hex both decrypt, and a single odd digit at the end is ignored.
        Assert.Equal("{\"ID\":1,\"Name\":\"公告\"}", JiaMi.DesDecrypt(announcement.ToUpperInvariant() + "7", "key12345"));
        string text = "公告：今日双倍经验 & gifts";
        Assert.Equal(text, JiaMi.DesDecrypt(JiaMi.Encrypt(text, "Zq9!xY2p")!, "Zq9!xY2p"));
    }

    /// <summary>
    /// The cases are a wrong key, seven bytes instead of a full block, a digit that is not hex, an
    /// empty payload, keys of seven and nine characters, a non-ASCII key character and nulls. A
    /// wrong key gives null here, not garbled text.
    /// </summary>
    [Theory]
    [InlineData("F5847A64F759B9F3", "87654321")]
    [InlineData("F5847A64F759B9", "12345678")]
    [InlineData("F5847A64F759B9G3", "12345678")]
    [InlineData("", "12345678")]
    [InlineData("F5847A64F759B9F3", "1234567")]
    [InlineData("F5847A64F759B9F3", "123456789")]
    [InlineData("F5847A64F759B9F3", "1234567中")]
    [InlineData("F5847A64F759B9F3", null)]
    [InlineData(null, "12345678")]
    public void BadPayloadsAndKeysDecryptToNothing(string? hex, string? key) =>
        Assert.Null(JiaMi.DesDecrypt(hex, key));

    [Fact]
    public void EncryptionRefusesAKeyThatIsNotEightAsciiCharacters() =>
        Assert.Null(JiaMi.Encrypt("abc", "short"));

    [Fact]
    public void DigestsAndBase64()
    {
        using var folder = new TempFolder();
        string file = System.IO.Path.Combine(folder.Path, "abc.txt");
        // WriteAllText adds no byte order mark, so the digest covers just the three letters.
        File.WriteAllText(file, "abc");

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Hash.GetMd5(file));
        Assert.Equal(Hash.GetMd5(file), Cindervale.Game.Foundation.MD5.GetFileMd5(file));
        Assert.Null(Hash.GetMd5(System.IO.Path.Combine(folder.Path, "missing")));
        Assert.Equal("5YWs5ZGK", Hash.Base64Encode("公告"));
        Assert.Equal("公告", Hash.Base64Decode("5YWs5ZGK"));
        Assert.Null(Hash.Base64Decode("not base64!"));
        // These four characters are all in the Base64 alphabet, so the refusal comes from turning
        // the decoded bytes into text.
        Assert.Null(Hash.Base64Decode("//79"));
    }

    /// <summary>
    /// The circle spans x from 40 to 60, so a ray of 30 falls short, the opposite direction misses,
    /// and mask 2 leaves the collider out.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 100f, 1, true)]
    [InlineData(1f, 0f, 30f, 1, false)]
    [InlineData(-1f, 0f, 100f, 1, false)]
    [InlineData(1f, 0f, 100f, 2, false)]
    public void TheRayTestFindsTheFirstColliderOfTheMaskWithinTheDistance(float dx, float dy, float distance, int mask, bool hit)
    {
        GameObject wall = World.CreateGameObject("ZuDang");
        wall.Transform.Position = new Vector3(50f, 0f, 0f);
        wall.AddComponent<Cindervale.Engine.Physics.CircleCollider2D>().Radius = 10f;
        // The world is stepped once after the collider is added and before the ray is cast.
        World.Step();

        var result = JianCeSheXian.Raycast(Vector2.zero, new Vector2(dx, dy), distance, mask);

        Assert.Equal(hit, (bool)result);
        if (hit)
        {
            Assert.Equal(40f, result.Distance, 0.001f);
        }
    }

    /// <summary>
    /// Dropping empty entries makes an empty text give an empty array. Otherwise int.Parse would
    /// throw on it.
    /// </summary>
    private static int[] Numbers(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}
