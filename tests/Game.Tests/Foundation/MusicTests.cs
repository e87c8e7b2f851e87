using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>Music and sounds through the recording audio backend, with the volumes kept in the preferences.</summary>
[Collection(ManagerBusCollection.Name)]
public sealed class MusicTests : IDisposable
{
    const string Track = "Music/BGM/bgm_01";
    const string Page = "Music/Medieval Combat Sounds/BONUS/Page_";

    readonly MemoryPrefs prefs = new();
    readonly List<Engine.World> worlds = [];
    Engine.World world = null!;
    MusicManager music = null!;

    public MusicTests() => Start();

    public void Dispose()
    {
        foreach (Engine.World w in worlds)
        {
            IReadOnlyList<LogEntry> errors = w.LogRecorder!.UnexpectedErrors;
            w.Dispose();
            Assert.Empty(errors);
        }
    }

    /// <summary>A run of the game on the same preferences: a new world with a new music manager.</summary>
    void Start()
    {
        world = new Engine.World(WorldOptions.ForTests(), new WorldServices { Prefs = prefs });
        worlds.Add(world);
        music = world.CreateGameObject("Music").AddComponent<MusicManager>();
    }

    IReadOnlyList<AudioRecord> Records => ((NullAudioBackend)world.Audio.Backend).Records;

    IEnumerable<AudioRecord> Of(AudioOperation op) => Records.Where(r => r.Op == op);

    float LastVolumeOf(int voice) => Records.Last(r => r.Voice == voice && r.Op is AudioOperation.Start or AudioOperation.SetVolume).Volume;

    [Fact]
    public void AFirstRunHasTheDefaultVolumesAndVibrationOn()
    {
        Assert.Same(music, MusicManager.Instance);
        Assert.Equal((0.4f, 0.7f, 1), (music.BGMVolume, music.SEVolume, music.IsZhenDong));
        Assert.Equal((0.4f, 0.7f), (music.bgmPlayer.Volume, music.sePlayer.Volume));
        Assert.True(music.bgmPlayer.Loop);
        Assert.False(music.sePlayer.Loop);
        Assert.Equal("", music.dangQianBGM);
    }

    [Fact]
    public void ANewTrackRisesFromSilenceToTheMusicVolumeInOneSecondAndTheSamePathDoesNotRestartIt()
    {
        music.PlayBgmMusic(Track, true);
        world.Step();
        AudioRecord start = Assert.Single(Of(AudioOperation.Start));
        Assert.Equal((Track, true), (start.ClipPath, start.Loop));
        Assert.InRange(start.Volume, 0f, 0.02f);

        world.RunFor(0.5f);
        Assert.InRange(LastVolumeOf(start.Voice), 0.2f, 0.39f);
        world.RunFor(0.5f);
        music.PlayBgmMusic(Track, true);
        world.RunFor(1f);

        Assert.Equal(0.4f, LastVolumeOf(start.Voice));
        Assert.Single(Of(AudioOperation.Start));
        Assert.Empty(Of(AudioOperation.Stop));
        Assert.Equal(Track, music.dangQianBGM);
    }

    [Fact]
    public void AfterAnEmptyPathOrAStopTheSameTrackPlaysAgain()
    {
        music.PlayBgmMusic(Track, true);
        world.Step();

        music.PlayBgmMusic("", true);
        world.Step();
        Assert.Equal("", music.dangQianBGM);
        Assert.Single(Of(AudioOperation.Stop));

        music.PlayBgmMusic(Track, true);
        world.Step();
        music.StopBgmMusic();
        music.PlayBgmMusic(Track, true);
        world.RunFor(1f);
        Assert.Equal([Track, Track, Track], Of(AudioOperation.Start).Select(r => r.ClipPath));
        Assert.Equal(0.4f, LastVolumeOf(Of(AudioOperation.Start).Last().Voice));
    }

    [Fact]
    public void ChangedVolumesApplyAtOnceAndAreReadBackOnTheNextRun()
    {
        music.PlayBgmMusic(Track, true);
        world.RunFor(1f);
        int voice = Of(AudioOperation.Start).Single().Voice;

        music.ChangeBgmVolume(0.6f);
        music.ChangeSeVolume(1.5f);
        world.Step();

        Assert.Equal(0.6f, LastVolumeOf(voice));
        Assert.Equal((0.6f, 1f), (prefs.GetFloat(MusicManager.BGMVolumeKey), prefs.GetFloat(MusicManager.SEVolumeKey)));
        Start();
        Assert.Equal((0.6f, 1f), (music.BGMVolume, music.SEVolume));
        music.PlayBgmMusic(Track, true);
        world.RunFor(1f);
        Assert.Equal(0.6f, LastVolumeOf(Of(AudioOperation.Start).Single().Voice));
    }

    [Fact]
    public void SoundsPlayingOnObjectsKeepTheirVolumeAndTheNextOneUsesTheNewVolume()
    {
        GameObject monster = world.CreateGameObject("Guai");
        music.PlaySoundOnObject("Music/SE/Chi", monster);
        world.Step();

        music.ChangeSeVolume(0.3f);
        music.PlaySoundOnObject("Music/SE/Chi", monster);
        music.PlaySeSound("Music/SE/ShengJi");
        world.Step();

        Assert.Equal([0.7f, 0.3f, 0.3f], Of(AudioOperation.Start).Select(r => r.Volume));
        Assert.Empty(Of(AudioOperation.SetVolume));
        Assert.Single(monster.GetComponents<AudioSource>());
    }

    [Theory]
    [InlineData("Button", 2, "Music/Medieval Combat Sounds/BONUS/UI Tight_2")]
    [InlineData("OpenUI", 1, Page + "1")]
    [InlineData("CloseUI", null, Page + "3")]
    [InlineData("JieRenWu", null, "Music/Medieval Combat Sounds/BONUS/Special Click_4")]
    [InlineData("WanChengRenWu", null, "Music/Medieval Combat Sounds/BONUS/Special Click_5")]
    [InlineData("PoSun", null, "Music/Medieval Combat Sounds/BONUS/Special Click_2")]
    [InlineData("FangRu", null, "Music/Medieval Combat Sounds/BONUS/Bag_3")]
    [InlineData("ZhuangBei", null, "Music/Medieval Combat Sounds/BONUS/Foley Armour_6")]
    [InlineData("YaoShui", 7, "Music/Medieval Combat Sounds/BONUS/Potion and Alchemy_7")]
    [InlineData("JinBi", 5, "Music/Medieval Combat Sounds/BONUS/Coins_5")]
    [InlineData("XiuLi", 3, "Music/Medieval Combat Sounds/V2/Metal Shield 9_3")]
    [InlineData("XiangQian", null, "Music/SE/BaoShi")]
    [InlineData("ChuanSong", null, "Music/Magic Spells Sound Effects/Element Scholls/Arcane/Arcane Spell 10")]
    [InlineData("SomethingElse", 3, Page + "3")]
    [InlineData("", 1, Page + "1")]
    public void InterfaceSoundsPlayTheirResourceOnTheSoundSource(string name, int? variant, string path)
    {
        // A scripted stream throws on a draw it was not given, and on one outside the variants' range.
        var draws = new ScriptedRandom();
        if (variant is { } n)
            draws.Ints(n);
        world.VisualRandom = draws;

        music.PlayUISE(name);
        world.Step();

        AudioRecord start = Assert.Single(Of(AudioOperation.Start));
        Assert.Equal((path, 0.7f, false), (start.ClipPath, start.Volume, start.Loop));
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void VibrationTogglesAndIsKept()
    {
        music.ChangeZhenDongVolume();
        Assert.Equal((0, 0), (music.IsZhenDong, prefs.GetInt(MusicManager.ZhenDongKey)));
        music.ChangeZhenDongVolume();
        Assert.Equal(1, prefs.GetInt(MusicManager.ZhenDongKey));

        prefs.SetInt(MusicManager.ZhenDongKey, 5);
        Start();
        music.ChangeZhenDongVolume();
        Assert.Equal(1, music.IsZhenDong);
    }

    [Fact]
    public void DuckingLowersTheMusicToThirtyPercentAndBringsItBack()
    {
        music.PlayBgmMusic(Track, true);
        world.RunFor(1f);
        int voice = Of(AudioOperation.Start).Single().Voice;

        music.SetBGMVolumeForTime(3f);
        world.RunFor(0.5f);
        Assert.Equal(0.4f * 0.3f, LastVolumeOf(voice), 0.0001f);
        world.RunFor(2f);
        Assert.Equal(0.4f * 0.3f, LastVolumeOf(voice), 0.0001f);
        world.RunFor(0.5f);
        Assert.Equal(0.4f, LastVolumeOf(voice));

        music.ChangeBgmVolume(0f);
        music.SetBGMVolumeForTime(3f);
        Assert.Equal(0, world.Tweens.Kill(music.bgmPlayer));
    }

    [Fact]
    public void ARandomTrackFollowsAFadeOutEvenWhenTheDrawRepeatsTheCurrentOne()
    {
        world.VisualRandom = new ScriptedRandom().Ints(7, 7);
        music.PlayBgmMusic("Music/BGM/bgm_07", true);
        world.RunFor(1f);

        music.SuiJiBGM();
        world.RunFor(0.5f);
        world.Step();
        Assert.Equal(2, Of(AudioOperation.Start).Count());
        int voice = Of(AudioOperation.Start).Last().Voice;
        world.RunFor(1.5f);
        Assert.InRange(LastVolumeOf(voice), 0.2f, 0.39f);
        world.RunFor(1.5f);

        Assert.Equal(0.4f, LastVolumeOf(voice));
        Assert.Equal("Music/BGM/bgm_07", music.dangQianBGM);
        Assert.True(music.bgmPlayer.IsPlaying);
    }

    [Fact]
    public void TheOlderManagerPlaysAtTheVolumeOfEachCall()
    {
        var older = world.CreateGameObject("Audio").AddComponent<AudioManager>();
        GameObject monster = world.CreateGameObject("Guai");

        older.PlayBgmMusic(Track, 0.5f);
        older.PlayEnvMusic("Music/Env/Wind", 0.2f);
        older.PlaySeSound("Music/SE/Chi", 0.3f);
        older.PlaySoundOnObject("Music/SE/Chi", monster, 0.9f);
        world.Step();

        Assert.Same(older, AudioManager.Instance);
        Assert.Equal([("Music/Env/Wind", 0.2f, false), ("Music/SE/Chi", 0.3f, false), (Track, 0.5f, true), ("Music/SE/Chi", 0.9f, false)],
            Of(AudioOperation.Start).Select(r => (r.ClipPath!, r.Volume, r.Loop)).OrderBy(r => r.Item2));
        Assert.Equal(0f, prefs.GetFloat(MusicManager.BGMVolumeKey, 0f));
    }
}
