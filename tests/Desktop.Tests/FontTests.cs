/*
 * Checks the path from font files to layout metrics: FontCollection cuts a single face out of a
 * collection, FontFiles.Load picks the fonts and records problems, and HostFonts measures text
 * with them. The tests read real system fonts, so the first entry of each system list must exist
 * on the machine. Damaged or missing files are made up from copies in memory or paths in a
 * temporary folder.
 */
using System.Buffers.Binary;
using Cindervale.Desktop.Fonts;
using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Cindervale.Desktop.Tests;

/// <summary>The font files the host finds and the metrics it gives the engine's layout.</summary>
public sealed class FontTests : IDisposable
{
    private static readonly string Cjk = FontFiles.SystemCjkFonts[0];
    private static readonly string Fallback = FontFiles.SystemFallbackFonts[0];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"cindervale-fonts-{Guid.NewGuid():N}");

    public FontTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FaceZeroOfTheSystemCollectionIsAFontOfItsOwnThatCoversAllFiveLanguages()
    {
        byte[] file = File.ReadAllBytes(Cjk);
        Assert.True(FontCollection.IsCollection(file));
        // The cut-out face must load by itself, so it goes straight to the rasterizer's loader
        // below.
        byte[] face = FontCollection.ExtractFace(file, 0);
        Assert.False(FontCollection.IsCollection(face));

        var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face);
        // The sample mixes Latin, Han, hiragana, katakana and hangul; a null glyph id would mean
        // the face lacks that character.
        foreach (char c in "A中體あア한")
        {
            Assert.NotNull(source.GetGlyphId(c));
        }
    }

    [Fact]
    public void ADamagedCollectionOrAMissingFaceIsRefused()
    {
        byte[] file = File.ReadAllBytes(Cjk);
        // Index 5 lies past the last face of this collection.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(file, 5));
        // The first 4096 bytes keep the header but lose font data it leads to.
        byte[] cut = file[..4096];
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(cut, 0));
        byte[] wild = (byte[])file.Clone();
        // In a collection header the first face's offset is at byte 12. This value points far
        // beyond the file and close to the int limit, so a bounds check must also withstand
        // overflow.
        BinaryPrimitives.WriteUInt32BigEndian(wild.AsSpan(12), 0x7FFFFFF0);
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(wild, 0));
    }

    [Fact]
    public void TheConfiguredFontComesFirstAndAnUnreadableOneFallsBackToTheSystemFont()
    {
        var chosen = FontFiles.Load(Fallback);
        // The configured font takes the first slot, where the CJK system font otherwise stands.
        // The fallback is still added after it, hence the same path twice.
        Assert.Equal([Fallback, Fallback], chosen.Names);
        Assert.True(chosen.HasCjk);
        Assert.Empty(chosen.Problems);

        string broken = Path.Combine(_folder, "broken.ttc");
        // The file is only 12 bytes long, so it ends where the first face offset should begin.
        File.WriteAllBytes(broken, [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 9]);
        var fallback = FontFiles.Load(broken);
        Assert.Equal([Cjk, Fallback], fallback.Names);
        Assert.Contains(fallback.Problems, p => p.Contains(broken, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutACjkFontTheRunIsLatinOnlyAndSaysSo()
    {
        // The second argument replaces the system CJK list; the fallback list is left at its
        // default.
        var latin = FontFiles.Load(null, [Path.Combine(_folder, "missing.ttc")]);
        Assert.False(latin.HasCjk);
        Assert.Equal([Fallback], latin.Names);
        Assert.Contains(latin.Problems, p => p.Contains("no CJK font found", StringComparison.Ordinal));

        // With both lists leading nowhere there is nothing to draw with, so loading throws instead
        // of noting a problem.
        var none = Assert.Throws<FileNotFoundException>(() => FontFiles.Load(null, [], [Path.Combine(_folder, "none.ttf")]));
        Assert.Contains("no font found", none.Message);
    }

    [Theory]
    [InlineData("Hello, world!", 24)]
    [InlineData("简体中文：欢迎来到余烬谷", 30)]
    [InlineData("日本語とEnglish混ざり 한국어", 17)]
    [InlineData("⚔ rare ✓ symbols →", 20)]
    public void TheLayoutsAdvancesAreTheDrawnWidths(string text, int size)
    {
        using var fonts = new HostFonts(FontFiles.Load(null));
        float laid = 0f;
        // Going by runes counts a surrogate pair as one character.
        foreach (var rune in text.EnumerateRunes())
        {
            laid += fonts.Metrics.Advance(rune.Value, size);
        }

        // The match is exact, without tolerance: any kerning or rounding applied on only one side
        // would make laid-out text drift from drawn text.
        Assert.Equal(fonts.At(size).MeasureString(text).X, laid);
        // At size 20 the ascent must lie between 12 and 20.
        Assert.True(fonts.Metrics.Ascent(size) > 0.6f * size && fonts.Metrics.Ascent(size) < size);
        Assert.True(fonts.Metrics.LineHeight(size) >= fonts.Metrics.Ascent(size));
    }

    [Fact]
    public void ARareSymbolComesFromTheFallbackFace()
    {
        using var fonts = new HostFonts(FontFiles.Load(null));
        Assert.Equal(0, fonts.Metrics.FaceOf('中'));
        Assert.Equal(1, fonts.Metrics.FaceOf('⚔'));
        // -1 means that no face has the character, and its advance is then 0 rather than an error.
        Assert.Equal(-1, fonts.Metrics.FaceOf(0x10FFFD));
        Assert.Equal(0f, fonts.Metrics.Advance(0x10FFFD, 20));
    }
}
