/*
 * Checks music, sound effects, volumes and vibration by reading what the audio backend recorded
 * while the world was stepped. A test calls the music manager, lets simulated time pass and then
 * looks at the start, stop and volume records of a voice. Preferences outlive a world: calling
 * Start again builds a new world and manager on the same stored values, which is how a second run
 * of the game is played out. The record helpers look only at the latest world, while disposal
 * checks each world for unexpected errors.
 */
using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>Music and sounds through the recording audio backend, with the volumes kept in the preferences.</summary>
public sealed class MusicTests : IDisposable
{
    private const string Track = "Music/BGM/bgm_01";
    private const string Page = "Music/Medieval Combat Sounds/BONUS/Page_";

    /// <summary>
    /// Shared by the worlds of a test, so what one run stores is there for the next.
    /// </summary>
    private readonly MemoryPrefs _prefs = new();
    private readonly List<Engine.World> _worlds = [];
    private Engine.World _world = null!;
    private MusicManager _music = null!;

    public MusicTests() => Start();

    public void Dispose()
    {
        foreach (Engine.World w in _worlds)
        {
            // Taken before the world is disposed and asserted afterwards, so a failure does not
            // keep this world from being disposed.
            IReadOnlyList<LogEntry> errors = w.LogRecorder!.UnexpectedErrors;
            w.Dispose();
            Assert.Empty(errors);
        }
    }

    /// <summary>A run of the game on the same preferences: a new world with a new music manager.</summary>
    private void Start()
    {
        _world = new Engine.World(WorldOptions.ForTests(), new WorldServices { Prefs = _prefs });
        _worlds.Add(_world);
        // The game has to be on the world before the music manager is created, because the manager
        // registers itself in that game.
        TestGame.On(_world);
        _music = _world.CreateGameObject("Music").AddComponent<MusicManager>();
    }

    /// <summary>
    /// Reads the backend of the current world, so after a second Start the records of the earlier
    /// run are no longer seen.
    /// </summary>
    private IReadOnlyList<AudioRecord> Records => ((NullAudioBackend)_world.Audio.Backend).Records;

    private IEnumerable<AudioRecord> Of(AudioOperation op) => Records.Where(r => r.Op == op);

    /// <summary>
    /// A voice's volume is set when it starts and by later changes, so the last record of either
    /// kind is what is heard now. It throws if the voice has no such record.
    /// </summary>
    private float LastVolumeOf(int voice) => Records.Last(r => r.Voice == voice && r.Op is AudioOperation.Start or AudioOperation.SetVolume).Volume;

    [Fact]
    public void AFirstRunHasTheDefaultVolumesAndVibrationOn()
    {
        Assert.Same(_music, MusicManager.Instance);
        Assert.Equal((0.4f, 0.7f, 1), (_music.BGMVolume, _music.SEVolume, _music.IsZhenDong));
        Assert.Equal((0.4f, 0.7f), (_music.bgmPlayer.Volume, _music.sePlayer.Volume));
        Assert.True(_music.bgmPlayer.Loop);
        Assert.False(_music.sePlayer.Loop);
        Assert.Equal("", _music.dangQianBGM);
    }

    [Fact]
    public void ANewTrackRisesFromSilenceToTheMusicVolumeInOneSecondAndTheSamePathDoesNotRestartIt()
    {
        _music.PlayBgmMusic(Track, true);
        _world.Step();
        AudioRecord start = Assert.Single(Of(AudioOperation.Start));
        Assert.Equal((Track, true), (start.ClipPath, start.Loop));
        // The fade climbs to 0.4 over one second, so the start record itself must be close to
        // silence.
        Assert.InRange(start.Volume, 0f, 0.02f);

        _world.RunFor(0.5f);
        // Halfway through the second the volume must be well on its way but still short of 0.4,
        // which rules out a jump to the full volume.
        Assert.InRange(LastVolumeOf(start.Voice), 0.2f, 0.39f);
        _world.RunFor(0.5f);
        // The track is at full volume by now. A restart would show up as a second start record and
        // a new fade, so one start and no stop prove that the call was ignored.
        _music.PlayBgmMusic(Track, true);
        _world.RunFor(1f);

        Assert.Equal(0.4f, LastVolumeOf(start.Voice));
        Assert.Single(Of(AudioOperation.Start));
        Assert.Empty(Of(AudioOperation.Stop));
        Assert.Equal(Track, _music.dangQianBGM);
    }

    [Fact]
    public void AfterAnEmptyPathOrAStopTheSameTrackPlaysAgain()
    {
        _music.PlayBgmMusic(Track, true);
        _world.Step();

        // An empty path stops the music and clears the remembered path. Without the clearing, the
        // next call would take the track for the one already playing and ignore it.
        _music.PlayBgmMusic("", true);
        _world.Step();
        Assert.Equal("", _music.dangQianBGM);
        Assert.Single(Of(AudioOperation.Stop));

        _music.PlayBgmMusic(Track, true);
        _world.Step();
        // There is no step between the stop and the next play, so the stop must clear the
        // remembered path at once for the third start to happen.
        _music.StopBgmMusic();
        _music.PlayBgmMusic(Track, true);
        _world.RunFor(1f);
        Assert.Equal([Track, Track, Track], Of(AudioOperation.Start).Select(r => r.ClipPath));
        Assert.Equal(0.4f, LastVolumeOf(Of(AudioOperation.Start).Last().Voice));
    }

    [Fact]
    public void ChangedVolumesApplyAtOnceAndAreReadBackOnTheNextRun()
    {
        _music.PlayBgmMusic(Track, true);
        _world.RunFor(1f);
        int voice = Of(AudioOperation.Start).Single().Voice;

        _music.ChangeBgmVolume(0.6f);
        // Above the range on purpose: 1.5 is held to 1, both in the preferences and in the next
        // run.
        _music.ChangeSeVolume(1.5f);
        _world.Step();

        Assert.Equal(0.6f, LastVolumeOf(voice));
        Assert.Equal((0.6f, 1f), (_prefs.GetFloat(MusicManager.BGMVolumeKey), _prefs.GetFloat(MusicManager.SEVolumeKey)));
        Start();
        Assert.Equal((0.6f, 1f), (_music.BGMVolume, _music.SEVolume));
        _music.PlayBgmMusic(Track, true);
        _world.RunFor(1f);
        Assert.Equal(0.6f, LastVolumeOf(Of(AudioOperation.Start).Single().Voice));
    }

    [Fact]
    public void SoundsPlayingOnObjectsKeepTheirVolumeAndTheNextOneUsesTheNewVolume()
    {
        GameObject monster = _world.CreateGameObject("Guai");
        _music.PlaySoundOnObject("Music/SE/Chi", monster);
        _world.Step();

        // The first sound started at 0.7 and has to keep it, so no volume change may be recorded.
        // The second sound on the monster and the interface sound start at 0.3, and the monster's
        // single audio source is reused.
        _music.ChangeSeVolume(0.3f);
        _music.PlaySoundOnObject("Music/SE/Chi", monster);
        _music.PlaySeSound("Music/SE/ShengJi");
        _world.Step();

        Assert.Equal([0.7f, 0.3f, 0.3f], Of(AudioOperation.Start).Select(r => r.Volume));
        Assert.Empty(Of(AudioOperation.SetVolume));
        Assert.Single(monster.GetComponents<AudioSource>());
    }

    /// <summary>
    /// A number is the variant the random stream must supply, and null means that the sound is
    /// fixed and must not draw. Unknown names and the empty one fall back to a random page sound,
    /// as the last two cases show.
    /// </summary>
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
        // Scripts exactly one draw for sounds with variants and none for the others. Together with
        // the check that none remain, this fixes how often the manager draws.
        if (variant is { } n)
        {
            draws.Ints(n);
        }

        _world.VisualRandom = draws;

        _music.PlayUISE(name);
        _world.Step();

        AudioRecord start = Assert.Single(Of(AudioOperation.Start));
        Assert.Equal((path, 0.7f, false), (start.ClipPath, start.Volume, start.Loop));
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void VibrationTogglesAndIsKept()
    {
        _music.ChangeZhenDongVolume();
        Assert.Equal((0, 0), (_music.IsZhenDong, _prefs.GetInt(MusicManager.ZhenDongKey)));
        _music.ChangeZhenDongVolume();
        Assert.Equal(1, _prefs.GetInt(MusicManager.ZhenDongKey));

        // A stored value other than 0 and 1 must still toggle to 1. Plain arithmetic such as 1 - 5
        // would give -4.
        _prefs.SetInt(MusicManager.ZhenDongKey, 5);
        Start();
        _music.ChangeZhenDongVolume();
        Assert.Equal(1, _music.IsZhenDong);
    }

    [Fact]
    public void DuckingLowersTheMusicToThirtyPercentAndBringsItBack()
    {
        _music.PlayBgmMusic(Track, true);
        _world.RunFor(1f);
        int voice = Of(AudioOperation.Start).Single().Voice;

        // Over the 3 seconds the volume is down to 0.4 * 0.3 = 0.12 after 0.5, still there after
        // 2.5 and back at 0.4 after 3, so both fades fit into the first and the last half second.
        _music.SetBGMVolumeForTime(3f);
        _world.RunFor(0.5f);
        Assert.Equal(0.4f * 0.3f, LastVolumeOf(voice), 0.0001f);
        _world.RunFor(2f);
        Assert.Equal(0.4f * 0.3f, LastVolumeOf(voice), 0.0001f);
        _world.RunFor(0.5f);
        Assert.Equal(0.4f, LastVolumeOf(voice));

        _music.ChangeBgmVolume(0f);
        _music.SetBGMVolumeForTime(3f);
        // Kill returns how many tweens it ended on the player. With the music at volume 0 there is
        // nothing to duck, so none may have been started.
        Assert.Equal(0, _world.Tweens.Kill(_music.bgmPlayer));
    }

    [Fact]
    public void ARandomTrackFollowsAFadeOutEvenWhenTheDrawRepeatsTheCurrentOne()
    {
        // Both scripted draws name the track that is already playing, so drawing again cannot lead
        // to another one.
        _world.VisualRandom = new ScriptedRandom().Ints(7, 7);
        _music.PlayBgmMusic("Music/BGM/bgm_07", true);
        _world.RunFor(1f);

        _music.SuiJiBGM();
        // The fade-out is over within half a second, and the extra step lets the new start be
        // recorded. The rise that follows is slower than that of a plain play: 1.5 seconds in it
        // is still below 0.4, and it gets there by 3.
        _world.RunFor(0.5f);
        _world.Step();
        Assert.Equal(2, Of(AudioOperation.Start).Count());
        int voice = Of(AudioOperation.Start).Last().Voice;
        _world.RunFor(1.5f);
        Assert.InRange(LastVolumeOf(voice), 0.2f, 0.39f);
        _world.RunFor(1.5f);

        Assert.Equal(0.4f, LastVolumeOf(voice));
        Assert.Equal("Music/BGM/bgm_07", _music.dangQianBGM);
        Assert.True(_music.bgmPlayer.IsPlaying);
    }

    [Fact]
    public void TheOlderManagerPlaysAtTheVolumeOfEachCall()
    {
        var older = _world.CreateGameObject("Audio").AddComponent<AudioManager>();
        GameObject monster = _world.CreateGameObject("Guai");

        older.PlayBgmMusic(Track, 0.5f);
        older.PlayEnvMusic("Music/Env/Wind", 0.2f);
        older.PlaySeSound("Music/SE/Chi", 0.3f);
        older.PlaySoundOnObject("Music/SE/Chi", monster, 0.9f);
        _world.Step();

        Assert.Same(older, AudioManager.Instance);
        // Sorted by volume, because the order of starts within one step is not what is tested. The
        // four volumes differ, which makes the sorted order definite.
        Assert.Equal([("Music/Env/Wind", 0.2f, false), ("Music/SE/Chi", 0.3f, false), (Track, 0.5f, true), ("Music/SE/Chi", 0.9f, false)],
            Of(AudioOperation.Start).Select(r => (r.ClipPath!, r.Volume, r.Loop)).OrderBy(r => r.Item2));
        // The fallback of 0 comes back, so the older manager stored none of its volumes under the
        // music key.
        Assert.Equal(0f, _prefs.GetFloat(MusicManager.BGMVolumeKey, 0f));
    }
}
