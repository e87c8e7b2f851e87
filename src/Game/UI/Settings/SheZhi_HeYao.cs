using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One slider of the settings panel and its percentage label. Its <see cref="ID"/> says what it drives: 0
/// the life-potion threshold, 1 the mana-potion threshold, 10 the pet-food threshold (each kept between 0.1
/// and 0.99 and stored by the hero model), 100 the music volume, 101 the sound volume (the music manager's);
/// any other id only relabels. Shown, it takes the stored value without notifying, so opening the panel
/// writes nothing.
/// </summary>
public class SheZhi_HeYao : Behaviour
{
    /// <summary>The life-potion threshold.</summary>
    public const int HeHongID = 0;

    /// <summary>The mana-potion threshold.</summary>
    public const int HeLanID = 1;

    /// <summary>The pet-food threshold.</summary>
    public const int WeiShiID = 10;

    public const int MusicID = 100;

    public const int SoundID = 101;

    /// <summary>The lowest and highest threshold.</summary>
    public const float ThresholdMin = 0.1f, ThresholdMax = 0.99f;

    /// <summary>What the slider drives.</summary>
    public int ID;

    /// <summary>The slider.</summary>
    public Slider? HuaGan;

    /// <summary>The value in percent.</summary>
    public Text? WenBenText;

    private static bool IsThreshold(int id) => id is HeHongID or HeLanID or WeiShiID;

    /// <summary>The slider took a value: a threshold is kept within 0.1 to 0.99, shown so and stored; a volume is set and stored.</summary>
    public void OnValueChanged(float value)
    {
        if (HuaGan is null)
        {
            return;
        }

        var game = GameContext.Of(World);
        if (IsThreshold(ID))
        {
            float kept = Math.Clamp(value, ThresholdMin, ThresholdMax);
            HuaGan.SetValueWithoutNotify(kept);
            game.Player.SetHeYao(ID, kept);
        }
        else if (ID == MusicID)
        {
            game.Music?.ChangeBgmVolume(value);
        }
        else if (ID == SoundID)
        {
            game.Music?.ChangeSeVolume(value);
        }

        Relabel();
    }

    /// <summary>The label: the slider's value × 100 with no decimals, and "%".</summary>
    public static string Percent(float value) => (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    protected override void Awake() => HuaGan?.OnValueChanged.AddListener(OnValueChanged);

    // The stored value, set without notifying (a threshold outside its range is shown clamped, the same way).
    protected override void OnEnable()
    {
        if (HuaGan is null || GameContext.Find(World) is not { } game)
        {
            return;
        }

        float? stored = ID switch
        {
            HeHongID => game.Player.HeHongFloat,
            HeLanID => game.Player.HeLanFloat,
            WeiShiID => game.Player.WeiShiFloat,
            MusicID => game.Music?.BGMVolume,
            SoundID => game.Music?.SEVolume,
            _ => null,
        };
        if (stored is float value)
        {
            HuaGan.SetValueWithoutNotify(IsThreshold(ID) ? Math.Clamp(value, ThresholdMin, ThresholdMax) : value);
        }

        Relabel();
    }

    private void Relabel()
    {
        if (WenBenText is not null && HuaGan is not null)
        {
            WenBenText.Content = Percent(HuaGan.Value);
        }
    }
}
