using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A need entry of the teleport rows, the recipe panel and the recruit rows: an item's icon with the count
/// asked, white while the bag holds enough and red otherwise. Pooled under <see cref="PoolKey"/>; it widens
/// for counts of five digits or more.
/// </summary>
public class NeedCaiLiao : NpcPanel
{
    public const string PoolKey = "NeedCaiLiao";

    /// <summary>The count's ink while the bag holds enough, and while it does not.</summary>
    public static readonly Color Gou = new(1f, 1f, 1f, 1f);

    public static readonly Color BuGou = new(1f, 0f, 0f, 1f);

    public Image? iconImage;

    public Text? neiRongText;

    public int needID;

    public int needShuLiang;

    /// <summary>The count of this id the whole list asks (entries naming one id twice pay together); the entry's own count when alone.</summary>
    public int heJiShuLiang;

    public RectTransform? rectTransform;

    /// <summary>The entry's width for a count's text: 10 a character plus 80 past four characters, else 120.</summary>
    public static float KuanDu(string text) => text.Length > 4 ? 10f * text.Length + 80f : 120f;

    /// <summary>Shows an item and the count asked; <paramref name="heJi"/> is the list's sum for the id (0: the count).</summary>
    public void SetIcon(int id, int count, int heJi = 0)
    {
        needID = id;
        needShuLiang = count;
        heJiShuLiang = heJi > 0 ? heJi : count;
        if (iconImage is { } icon)
        {
            icon.Sprite = ItemIcon(id);
        }

        string text = NumberText.Of(count);
        if (neiRongText is { } shown)
        {
            shown.Content = text;
        }

        rectTransform ??= GameObject.RectTransform;
        if (rectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(KuanDu(text), rect.SizeDelta.y);
        }

        GengXinNeed();
    }

    /// <summary>Colours the count by what the bag holds now.</summary>
    public void GengXinNeed()
    {
        if (neiRongText is { } shown)
        {
            bool gou = Hero.IsGou(needID, heJiShuLiang);
            shown.Color = gou ? Gou : BuGou;
        }
    }

    /// <summary>True while the count is drawn in the "enough" ink.</summary>
    public bool IsGou => neiRongText?.Color == Gou;

    /// <summary>
    /// Returns the entries under the parent to their pool and shows one entry per need in order, each
    /// coloured by the list's sum for its id. Answers the new entries.
    /// </summary>
    public static List<NeedCaiLiao> DrawAll(World world, Transform? parent, GameObjectTemplate? template, IReadOnlyList<NeedCaiLiaoClass> needs)
    {
        ReturnAll(parent);
        var entries = new List<NeedCaiLiao>(needs.Count);
        foreach (var need in needs)
        {
            if (PooledRows.Spawn<NeedCaiLiao>(world, PoolKey, template, parent) is { } entry)
            {
                entry.SetIcon(need.ID, need.SL, Needs.Sum(needs, need.ID));
                entries.Add(entry);
            }
        }

        return entries;
    }

    /// <summary>Returns every shown entry under the parent to the pool.</summary>
    public static void ReturnAll(Transform? parent)
    {
        foreach (var old in ShownRows.Under<NeedCaiLiao>(parent))
        {
            old.YinCang();
        }
    }

    /// <summary>Hides the entry and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, PoolKey, GameObject);
}
