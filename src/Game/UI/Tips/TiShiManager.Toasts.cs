using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.UI;

// Item and text toasts at the right edge.
public partial class TiShiManager
{
    /// <summary>An item toast from the item, without a note; a missing item shows nothing.</summary>
    public virtual void SetTiShi_R(ItemClass? item, int count) => SetTiShi_R(item, count, null);

    /// <summary>
    /// An item toast from the item: its sprite, its colour, the glow above <c>Magic</c>, no level line, its
    /// full name, the count and the note. The count is the item's own, or the passed one when the item
    /// stacks and its own count is smaller. A missing item shows nothing.
    /// </summary>
    public virtual void SetTiShi_R(ItemClass? item, int count, string? note)
    {
        if (item is null)
        {
            return;
        }

        int shown = ShownCount(item, count);
        SetTiShi_R(Icon(item), item.ItemColor, item.ItemQualityEnum > ItemQuality.Magic, null, item.ItemQuanMing, NumberText.Of(shown), note);
    }

    /// <summary>
    /// An item toast filled directly, pooled under <see cref="fuJi_R"/>: width by the title's length (English
    /// narrower), height 100, frame and title tinted with the colour, the icon hidden without a sprite, the
    /// level and the note shown only when not empty, the count as "+" and its text; then "Play".
    /// </summary>
    public virtual void SetTiShi_R(Sprite? icon, Color colour, bool glow, string? level, string? title, string? count, string? note)
    {
        if (Spawn<TiShi_R>(TiShiPool_R, tiShiYuZhi_R, fuJi_R) is not { } toast)
        {
            return;
        }

        title ??= "";
        toast.RT?.SizeDelta = new Vector2(TipSizes.ToastWidth(title, IsEnglish()), TipSizes.ToastHeight);
        if (toast.IconKuang is not null)
        {
            toast.IconKuang.Color = colour;
        }

        if (toast.IconImage is not null)
        {
            toast.IconImage.GameObject.SetActive(icon is not null);
            toast.IconImage.Sprite = icon;
        }

        Show(toast.ShanGuangGO, glow);
        bool levelShown = !string.IsNullOrEmpty(level);
        if (toast.LevelText is not null)
        {
            toast.LevelText.GameObject.SetActive(levelShown);
            SetText(toast.LevelText, level);
        }

        SetText(toast.BiaoTiText, title);
        if (toast.BiaoTiText is not null)
        {
            toast.BiaoTiText.Color = colour;
        }

        SetText(toast.ShuLiangText, "+" + count);
        if (toast.TiShiText is not null)
        {
            toast.TiShiText.GameObject.SetActive(!string.IsNullOrEmpty(note));
            SetText(toast.TiShiText, note);
        }

        toast.DongHua?.SetTrigger("Play");
    }

    /// <summary>
    /// A text toast, pooled under <see cref="fuJi_R"/>: frame 480 wide and (body length / 12) × 26 + 120
    /// high, the icon, the exclamation mark shown or hidden, title and body; then "Play".
    /// </summary>
    public virtual void SetTiShi_R_WenBen(Sprite? icon, bool exclamation, string? title, string? body)
    {
        if (Spawn<UI_TiShi_R_WenBen>(TiShiPool_R_WenBen, tiShiYuZhi_R_WenBen, fuJi_R) is not { } toast)
        {
            return;
        }

        toast.RT?.SizeDelta = new Vector2(TipSizes.TextToastWidth, TipSizes.TextToastHeight(body));
        if (toast.IconImage is not null)
        {
            toast.IconImage.Sprite = icon;
        }

        Show(toast.TanHaoGO, exclamation);
        SetText(toast.BiaoTiText, title);
        SetText(toast.NeiRongText, body);
        toast.DongHua?.SetTrigger("Play");
    }

    /// <summary>The count an item toast shows: the item's own, or the passed one when the item stacks and its own is smaller.</summary>
    public static int ShownCount(ItemClass item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.ItemConutMax > 1 && item.ItemConut < count ? count : item.ItemConut;
    }

    private Sprite? Icon(ItemClass item) =>
        string.IsNullOrEmpty(item.ItemSprite) ? null : Resources.Load<Sprite>(item.ItemSprite);

    private bool IsEnglish() => GameContext.Find(World)?.Language.CurrentLanguage == Language.English;
}
