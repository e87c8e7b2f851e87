using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The one place that plays music and sounds, a component of the first scene: one looping music source
/// and one source for one-shot sounds. The music and sound volumes and the vibration switch live in the
/// engine preferences; a new track rises from silence to the music volume in one second.
/// </summary>
public class MusicManager : Behaviour
{
    public const string BGMVolumeKey = "BGMV_Key";
    public const string SEVolumeKey = "SEV_Key";
    public const string ZhenDongKey = "ZhenDong_Key";
    public const float DefaultBGMVolume = 0.4f;
    public const float DefaultSEVolume = 0.7f;

    private const string Bonus = "Music/Medieval Combat Sounds/BONUS/";

    /// <summary>The current game's registered music manager, or none.</summary>
    public static MusicManager? Instance
    {
        get => GameContext.Current.Music;
        set => GameContext.Current.Music = value;
    }

    /// <summary>The music source, looping.</summary>
    public AudioSource bgmPlayer = null!;

    /// <summary>The source of one-shot sounds.</summary>
    public AudioSource sePlayer = null!;

    /// <summary>Music volume, 0 to 1.</summary>
    public float BGMVolume;

    /// <summary>Sound volume, 0 to 1.</summary>
    public float SEVolume;

    /// <summary>Vibration: 1 on, 0 off.</summary>
    public int IsZhenDong;

    /// <summary>Resource path of the current track; empty for none.</summary>
    public string dangQianBGM = "";

    // The sources are made when the manager is created rather than on its first frame, so a sound asked
    // for by another object's creation or first frame already has them.
    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        bgmPlayer = AudioSources.Add(this, loop: true);
        sePlayer = AudioSources.Add(this, loop: false);
        BGMVolume = World.Prefs.GetFloat(BGMVolumeKey, DefaultBGMVolume);
        SEVolume = World.Prefs.GetFloat(SEVolumeKey, DefaultSEVolume);
        IsZhenDong = World.Prefs.GetInt(ZhenDongKey, 1);
        bgmPlayer.Volume = BGMVolume;
        sePlayer.Volume = SEVolume;
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    /// <summary>
    /// Makes the track at the path the current one and begins it with the fade-in; the current track's path
    /// leaves it playing untouched; an empty path stops the music and clears the current track.
    /// </summary>
    public void PlayBgmMusic(string? path, bool loop = true)
    {
        if (string.IsNullOrEmpty(path))
        {
            StopBgmMusic();
            return;
        }
        if (path == dangQianBGM)
        {
            return;
        }

        bgmPlayer.Loop = loop;
        PlayBgmMusic(AudioSources.Clip(this, path));
    }

    /// <summary>Begins the clip as the current track: silence at once, then up to the music volume over one second.</summary>
    public void PlayBgmMusic(AudioClip clip) => BeginTrack(clip, 1f);

    /// <summary>
    /// Stops the music. The current track is cleared too, so asking for the same track again plays it
    /// instead of leaving the music silent.
    /// </summary>
    public void StopBgmMusic()
    {
        World.Tweens.Kill(bgmPlayer);
        bgmPlayer.Stop();
        dangQianBGM = "";
    }

    /// <summary>Sets the music volume now and for later runs.</summary>
    public void ChangeBgmVolume(float v)
    {
        BGMVolume = Math.Clamp(v, 0f, 1f);
        bgmPlayer.Volume = BGMVolume;
        World.Prefs.SetFloat(BGMVolumeKey, BGMVolume);
    }

    /// <summary>Sets the sound volume now and for later runs; sounds already playing on objects keep theirs.</summary>
    public void ChangeSeVolume(float v)
    {
        SEVolume = Math.Clamp(v, 0f, 1f);
        sePlayer.Volume = SEVolume;
        World.Prefs.SetFloat(SEVolumeKey, SEVolume);
    }

    public void PlaySeSound(string path) => PlaySeSound(AudioSources.Clip(this, path));

    /// <summary>Plays the clip once on the sound source.</summary>
    public void PlaySeSound(AudioClip clip) => sePlayer.PlayOneShot(clip);

    public void PlaySoundOnObject(string path, GameObject target) =>
        PlaySoundOnObject(AudioSources.Clip(this, path), target);

    /// <summary>Plays the clip once on the object's own source (added when it has none) at the sound volume.</summary>
    public void PlaySoundOnObject(AudioClip clip, GameObject target) =>
        AudioSources.On(target).PlayOneShot(clip, SEVolume);

    /// <summary>Plays the interface sound of the name on the sound source.</summary>
    public void PlayUISE(string name) => PlaySeSound(UISoundPath(name));

    /// <summary>The sound resource of an interface sound name, the numbered variants drawn from the looks stream.</summary>
    public string UISoundPath(string name) => name switch
    {
        "Button" => Bonus + "UI Tight_" + Variant(2),
        "OpenUI" => Bonus + "Page_" + Variant(2),
        "CloseUI" => Bonus + "Page_3",
        "FenJie" or "JieRenWu" => Bonus + "Special Click_4",
        "JiaGong" or "WanChengRenWu" => Bonus + "Special Click_5",
        "MoFa" or "PoSun" or "JiaDian" => Bonus + "Special Click_2",
        "FangRu" => Bonus + "Bag_3",
        "ZhuangBei" => Bonus + "Foley Armour_6",
        "YaoShui" => Bonus + "Potion and Alchemy_" + Variant(7),
        "JinBi" => Bonus + "Coins_" + Variant(5),
        "XiuLi" => "Music/Medieval Combat Sounds/V2/Metal Shield 9_" + Variant(3),
        "Chi" => "Music/SE/Chi",
        "XiangQian" => "Music/SE/BaoShi",
        "ShengJi" => "Music/SE/ShengJi",
        "ChuanSong" => "Music/Magic Spells Sound Effects/Element Scholls/Arcane/Arcane Spell 10",
        _ => Bonus + "Page_" + Variant(3),
    };

    /// <summary>Switches vibration (1 becomes 0, anything else 1) and keeps it for later runs.</summary>
    public void ChangeZhenDongVolume()
    {
        IsZhenDong = IsZhenDong == 1 ? 0 : 1;
        World.Prefs.SetInt(ZhenDongKey, IsZhenDong);
    }

    /// <summary>Fades the music out over half a second, then plays a random track, rising over three seconds.</summary>
    public void SuiJiBGM()
    {
        string path = "Music/BGM/bgm_" + VisualRandom.Range(1, 12).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        bgmPlayer.DoVolume(0f, 0.5f).OnComplete(() =>
        {
            // Always begun, even when the draw repeats the current track, so the music never stays faded out.
            bgmPlayer.Loop = true;
            BeginTrack(AudioSources.Clip(this, path), 3f);
        });
    }

    /// <summary>Ducks the music to 30 % for about t seconds: half a second down, t − 1 held, half a second back.</summary>
    public void SetBGMVolumeForTime(float t)
    {
        if (!(BGMVolume > 0f))
        {
            return;
        }

        World.Tweens.Sequence()
            .Append(bgmPlayer.DoVolume(BGMVolume * 0.3f, 0.5f))
            .AppendInterval(t - 1f)
            .Append(bgmPlayer.DoVolume(BGMVolume, 0.5f));
    }

    private void BeginTrack(AudioClip clip, float fadeIn)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (bgmPlayer.IsPlaying)
        {
            bgmPlayer.Stop();
        }
        // Silence at once rather than through a zero-length fade, so the track never starts loud for a
        // frame when it is asked for after the frame's tweens have run; a fade still running ends here.
        World.Tweens.Kill(bgmPlayer);
        bgmPlayer.Volume = 0f;
        dangQianBGM = clip.Path;
        bgmPlayer.Clip = clip;
        bgmPlayer.Play();
        bgmPlayer.DoVolume(BGMVolume, fadeIn);
    }

    private string Variant(int count) =>
        VisualRandom.Range(1, count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
