/*
 * Exercises World.Resources against a real folder of small generated files, covering templates,
 * sprites, images, clips, text and path checks. The constructor points ContentRoot at the
 * fixture's root, so a test writes its files under that root first and then loads them by path.
 * xUnit creates a new instance of the class per test, so files written by one test are not seen by
 * another. Expected log messages are announced with ExpectLog before the call that produces them,
 * while LogRecorder is inspected afterwards to count warnings.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;
using Cindervale.Engine.Tests.Core;

namespace Cindervale.Engine.Tests.Resources;

public sealed class ResourceStoreTests : EngineTest
{
    private readonly ContentFixture _content = new();

    /// <summary>
    /// Field initialisers run before constructor bodies, so _content.Root is already available
    /// here.
    /// </summary>
    public ResourceStoreTests() => World.Resources.ContentRoot = _content.Root;

    /// <summary>
    /// The override must still call the base, or the teardown in EngineTest would be skipped.
    /// </summary>
    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ATemplateBuildsAFreshTreeEachTime()
    {
        // The callback receives a root that already exists and only fills it in. It runs again for
        // each Instantiate, which is why a and b have different probes.
        World.Resources.RegisterTemplate("ChangJing/DiaoLuoWu/Item", root =>
        {
            root.AddComponent<Probe>();
            World.CreateGameObject("Icon", root.Transform);
        });
        var template = World.Resources.Load<GameObjectTemplate>("ChangJing/DiaoLuoWu/Item")!;

        var a = World.Instantiate(template);
        var b = World.Instantiate(template, new Vector3(3, 4, 0));

        Assert.NotSame(a, b);
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());
        // The root takes its name from the last path segment, so "ChangJing/DiaoLuoWu/Item" gives
        // "Item".
        Assert.Equal("Item", b.Name);
        Assert.Equal("Icon", b.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(new Vector3(3, 4, 0), b.Transform.Position);
        Assert.True(World.Resources.HasTemplate("ChangJing/DiaoLuoWu/Item"));
    }

    /// <summary>
    /// The parent is active, so ActiveSelf being false shows that the flag was set on the new
    /// object itself. The empty hook log shows that the probe was added without running its hooks,
    /// as a pooled object needs.
    /// </summary>
    [Fact]
    public void AnInactiveTemplateStaysInactiveUnderItsParent()
    {
        var parent = World.CreateGameObject("Pool");
        var template = World.Resources.RegisterTemplate("TeXiao/TX_Text", root => root.AddComponent<Probe>(), active: false);
        var go = World.Instantiate(template, parent.Transform);
        Assert.False(go.ActiveSelf);
        Assert.Same(parent.Transform, go.Transform.Parent);
        Assert.Empty(HookLog.Of(World));
    }

    [Fact]
    public void AMissingTemplateGivesNullAndAnErrorOnEveryCall()
    {
        ExpectLog(LogLevel.Error, "No template is registered under \"ChangJing/Nothing\"");
        ExpectLog(LogLevel.Error, "No template is registered under \"ChangJing/Nothing\"");
        Assert.Null(World.Resources.Load<GameObjectTemplate>("ChangJing/Nothing"));
        Assert.Null(World.Resources.Load<GameObjectTemplate>("ChangJing/Nothing"));
    }

    [Fact]
    public void ASpriteReadsItsSizeFromThePngAndIsCached()
    {
        // Load adds the "sprites/" folder and the ".png" extension itself, so the path passed
        // below has neither. A header is enough because the test needs just the size, here 40 by
        // 24.
        _content.Write("sprites/ItemIcons/Item Icon_7.png", ContentFixture.PngHeader(40, 24));
        var sprite = World.Resources.Load<Sprite>("ItemIcons/Item Icon_7")!;
        Assert.False(sprite.IsPlaceholder);
        Assert.Equal(40, sprite.Texture.Width);
        Assert.Equal(24, sprite.Rect.height);
        Assert.Same(sprite, World.Resources.Load<Sprite>("ItemIcons/Item Icon_7"));
    }

    /// <summary>
    /// Four calls on two distinct paths give two warnings. The first miss is cached, so Load
    /// returns the same placeholder again and LoadAll wraps that same object in a one-element list.
    /// </summary>
    [Fact]
    public void AMissingSpriteGivesAPlaceholderAndOneWarningPerPath()
    {
        var a = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_999")!;
        var again = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_999")!;
        var frames = World.Resources.LoadAll<Sprite>("ItemIcons/ItemIcon_999");
        var other = World.Resources.Load<Sprite>("ItemIcons/ItemIcon_998")!;

        Assert.True(a.IsPlaceholder);
        Assert.Equal((64, 64), (a.Texture.Width, a.Texture.Height));
        Assert.Equal("ItemIcon_999", a.PlaceholderCaption);
        Assert.Same(a, again);
        Assert.Equal([a], frames);
        Assert.Equal(Placeholders.ColorFor("ItemIcons/ItemIcon_999"), a.PlaceholderColor);
        // The colour is derived from the path, so it is repeatable for one path and differs
        // between these two.
        Assert.NotEqual(a.PlaceholderColor, other.PlaceholderColor);
        Assert.Equal(2, LogRecorder.Warnings.Count);
        Assert.Single(LogRecorder.Warnings, w => w.Message.Contains("ItemIcons/ItemIcon_999"));
    }

    [Fact]
    public void AnImageOutsideTheSpriteFolderLoadsByItsFileNameOrStandsInForItsPath()
    {
        _content.Write("maps/tilesets/Ground.png", ContentFixture.PngHeader(256, 128));
        // A decoy with the same relative path inside the sprite folder. Its 8 by 8 size would show
        // up below if LoadImage looked under "sprites/" instead of the content root.
        _content.Write("sprites/maps/tilesets/Ground.png", ContentFixture.PngHeader(8, 8));

        var image = World.Resources.LoadImage("maps/tilesets/Ground.png");
        var missing = World.Resources.LoadImage("maps/tilesets/Cave.png");

        Assert.False(image.IsPlaceholder);
        Assert.Equal((256, 128), (image.Texture.Width, image.Texture.Height));
        Assert.Same(image, World.Resources.LoadImage("maps/tilesets/Ground.png"));
        // LoadImage and Load<Sprite> must not share a cache entry, although their paths differ by
        // no more than the extension.
        Assert.NotSame(image, World.Resources.Load<Sprite>("maps/tilesets/Ground"));
        Assert.True(missing.IsPlaceholder);
        // The extension is dropped from the placeholder's path, so "maps/tilesets/Cave.png" is
        // remembered as "maps/tilesets/Cave".
        Assert.Equal("maps/tilesets/Cave", missing.PlaceholderPath);
        Assert.Same(missing, World.Resources.LoadImage("maps/tilesets/Cave.png"));
        Assert.Single(LogRecorder.Warnings, w => w.Message.Contains("maps/tilesets/Cave"));
    }

    /// <summary>
    /// The 64 by 32 sheet is cut into two 32-wide frames by the JSON file beside it, with x at 0
    /// and 32. Frames are named after the sheet plus a zero-based index, so the second is "Fire_1".
    /// Without a frames file, LoadAll gives one sprite spanning the full 16 pixels.
    /// </summary>
    [Fact]
    public void ASheetSplitsByItsFramesFile()
    {
        _content.Write("sprites/TeXiaoSprites/Fire.png", ContentFixture.PngHeader(64, 32));
        _content.WriteText("sprites/TeXiaoSprites/Fire.frames.json",
            """{ "frames": [ { "x": 0, "y": 0, "w": 32, "h": 32 }, { "x": 32, "y": 0, "w": 32, "h": 32 } ] }""");
        _content.Write("sprites/TeXiaoSprites/Single.png", ContentFixture.PngHeader(16, 16));

        var frames = World.Resources.LoadAll<Sprite>("TeXiaoSprites/Fire");
        var single = World.Resources.LoadAll<Sprite>("TeXiaoSprites/Single");

        Assert.Equal([0f, 32f], frames.Select(f => f.Rect.x));
        Assert.All(frames, f => Assert.Equal(32f, f.Rect.width));
        Assert.Equal("Fire_1", frames[1].Name);
        Assert.Single(single);
        Assert.Equal(16f, single[0].Rect.width);
    }

    [Fact]
    public void ClipsPreferOggThenWavAndKnowTheirLength()
    {
        _content.Write("sounds/Music/SE/Chi.wav", ContentFixture.Wav(8000, 0.5f));
        // 44100 * 3 samples at 44100 per second make 3 seconds. The .wav at the same path lasts 1
        // second, so the measured length also tells which of the two was chosen.
        _content.Write("sounds/Music/BGM/bgm_01.ogg", ContentFixture.Ogg(44100, 44100 * 3));
        _content.Write("sounds/Music/BGM/bgm_01.wav", ContentFixture.Wav(8000, 1f));

        var wav = World.Resources.Load<AudioClip>("Music/SE/Chi")!;
        var ogg = World.Resources.Load<AudioClip>("Music/BGM/bgm_01")!;

        Assert.Equal(0.5f, wav.Length);
        Assert.Equal(3f, ogg.Length);
        Assert.EndsWith(".ogg", ogg.FilePath);
        Assert.False(ogg.IsPlaceholder);
    }

    /// <summary>
    /// The caller gets a usable clip of length 0 instead of null, and the second load adds no
    /// further warning.
    /// </summary>
    [Fact]
    public void AMissingClipIsSilentWithOneWarning()
    {
        var clip = World.Resources.Load<AudioClip>("Music/SE/None")!;
        World.Resources.Load<AudioClip>("Music/SE/None");
        Assert.True(clip.IsPlaceholder);
        Assert.Equal(0f, clip.Length);
        Assert.Single(LogRecorder.Warnings);
    }

    [Fact]
    public void TextAssetsLoadByPathWithoutTheirExtension()
    {
        // The file starts with a byte order mark, which must be gone from the loaded text or it
        // would end up in front of the JSON. The "text/" folder is part of the path here, whereas
        // sprites and sounds have their folder added.
        _content.WriteText("text/MinGanCi.json", "\uFEFF[\"词\"]");
        var text = World.Resources.Load<TextAsset>("text/MinGanCi")!;
        Assert.Equal("[\"词\"]", text.Text);
        ExpectLog(LogLevel.Warning, "Missing text \"text/Nothing\"");
        // Text has no placeholder, so a missing file gives null along with the warning.
        Assert.Null(World.Resources.Load<TextAsset>("text/Nothing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../b")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("C:/Windows")]
    [InlineData("")]
    public void PathsThatCouldLeaveTheContentRootAreRefused(string path)
    {
        // Check returns null for an acceptable path and something non-null for a refused one.
        // "a/../../b" is refused because it goes down one level and up two, ending above the root.
        Assert.NotNull(ContentPaths.Check(path));
        ExpectLog(LogLevel.Error, "refused");
        Assert.Null(World.Resources.ResolvePath(path));
    }

    /// <summary>
    /// No file is written, so resolving does not depend on the file existing. "a..b/c" passes
    /// because its dots sit inside a segment name and do not form a ".." segment.
    /// </summary>
    [Theory]
    [InlineData("Music/RPG Music/Town Theme")]
    [InlineData("ItemIcons/ItemIcon_1")]
    [InlineData("a..b/c")]
    public void OrdinaryPathsResolveUnderTheRoot(string path)
    {
        var full = World.Resources.ResolvePath(path)!;
        // GetFullPath normalises the root so that both sides of the comparison have the same form.
        Assert.StartsWith(System.IO.Path.GetFullPath(_content.Root), full);
    }

    /// <summary>
    /// ResolvePath gives null for this path, yet the sprite load still returns a placeholder, so
    /// drawing code need not handle a refused path separately.
    /// </summary>
    [Fact]
    public void ARefusedSpritePathStillGivesAPlaceholder()
    {
        ExpectLog(LogLevel.Error, "refused");
        Assert.True(World.Resources.Load<Sprite>("../outside")!.IsPlaceholder);
    }
}
