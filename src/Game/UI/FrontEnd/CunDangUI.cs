using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One slot card of character select: its number ("01", "02", ...), the empty face or the character's face
/// (portrait, name, class, level), the selection mark and the delete button. A tap selects the slot.
/// </summary>
public class CunDangUI : Behaviour
{
    /// <summary>The slot index, from 0.</summary>
    public int id;

    public Text? IDText;

    /// <summary>The empty slot's face.</summary>
    public GameObject? ZhuangTaiGO_00;

    /// <summary>The filled slot's face.</summary>
    public GameObject? ZhuangTaiGO_01;

    /// <summary>The selection mark.</summary>
    public GameObject? XuanZeGO;

    public Text? NameText;

    public Text? ZhiYeText;

    public Text? LevelText;

    public TouXiangUI? TouXiang;

    /// <summary>The card itself: selects the slot.</summary>
    public Button? myButton;

    public Button? deleteButton;

    /// <summary>Present on the card, and does nothing.</summary>
    public Button? loadButton;

    /// <summary>The select screen the card belongs to.</summary>
    public XuanZeJiaoSeUI? xuanZeJiaoSeUI;

    /// <summary>
    /// Draws the card for slot <paramref name="index"/>: its number, the empty face without a summary or the
    /// character's face with one (portrait from its looks without class icon or level, name, class, level);
    /// the card of the selected slot selects itself on its screen.
    /// </summary>
    public virtual void SetUI(int index, int selected, DataXinXi? summary, XuanZeJiaoSeUI owner)
    {
        id = index;
        xuanZeJiaoSeUI = owner;
        if (IDText is not null)
        {
            IDText.Content = (index + 1).ToString("00", CultureInfo.InvariantCulture);
        }

        ZhuangTaiGO_00?.SetActive(summary is null);
        ZhuangTaiGO_01?.SetActive(summary is not null);
        if (index == selected)
        {
            owner.SetPlayerDateID(index);
        }

        if (summary is null)
        {
            return;
        }

        TouXiang?.SetTouXiang(summary.PXX, 0, 0);
        if (NameText is not null)
        {
            NameText.Content = summary.PName;
        }

        if (ZhiYeText is not null)
        {
            ZhiYeText.Content = GameContext.Of(World).Language.GetLanguageText("ZhiYeName_" + summary.PZYID.ToString(CultureInfo.InvariantCulture));
        }

        if (LevelText is not null)
        {
            LevelText.Content = summary.PLV.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the selection mark or hides it.</summary>
    public void SetXuanZe(bool selected) => XuanZeGO?.SetActive(selected);

    protected override void Awake()
    {
        myButton?.OnClick.AddListener(() =>
        {
            xuanZeJiaoSeUI?.SetPlayerDateID(id);
            GameContext.Of(World).UI?.PlayUISE("OpenUI");
        });
        deleteButton?.OnClick.AddListener(() => xuanZeJiaoSeUI?.ShanChu(id));
    }
}
