using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A character's portrait, drawn from its looks: head, eyes, hair and helmet, with the class icon and the
/// level when asked for. Used by the slot cards of character select and by the HUD's companion frame.
/// </summary>
public class TouXiangUI : Behaviour
{
    public Image? Tou;

    public Image? Yan;

    public Image? TouFa;

    public Image? TouKui;

    /// <summary>The class icon.</summary>
    public Image? ZhiYe;

    public Text? LevelText;

    /// <summary>
    /// Draws the portrait. Without looks the head, eyes, hair, helmet and level are hidden. Otherwise head
    /// "PlayerSprite/Tou_" + body, eyes "PlayerSprite/YanJing_" + eyes + "_00", hair "PlayerSprite/TouFa_" +
    /// hair; a helmet id above 0 shows "ZhuangBeiSprite/ZB_" + id and hides the hair unless the helmet is a
    /// circlet (item kind 106). The class icon "ZhiYeIcons/ZhiYeIcon_" + class shows for a class above 0; the
    /// level shows unless it is 0.
    /// </summary>
    public virtual void SetTouXiang(XingXiangClass? looks, int profession, int level)
    {
        if (looks is null)
        {
            Show(Tou, false);
            Show(Yan, false);
            Show(TouFa, false);
            Show(TouKui, false);
            Show(LevelText, false);
        }
        else
        {
            Draw(Tou, "PlayerSprite/Tou_" + Number(looks.STID));
            Draw(Yan, "PlayerSprite/YanJing_" + Number(looks.YJID) + "_00");
            Draw(TouFa, "PlayerSprite/TouFa_" + Number(looks.TFID));
            if (looks.TKID <= 0)
            {
                Show(TouKui, false);
                Show(TouFa, true);
            }
            else
            {
                Draw(TouKui, "ZhuangBeiSprite/ZB_" + Number(looks.TKID));
                bool circlet = GameContext.Find(World)?.Excel.GetRow<Items>(looks.TKID)?.LeiXing == (int)ItemLeiXing.TouShi;
                Show(TouFa, circlet);
            }

            if (LevelText is not null)
            {
                LevelText.Content = level.ToString(CultureInfo.InvariantCulture);
                Show(LevelText, level != 0);
            }
        }

        if (profession > 0)
        {
            Draw(ZhiYe, "ZhiYeIcons/ZhiYeIcon_" + Number(profession));
        }
        else
        {
            Show(ZhiYe, false);
        }
    }

    private static string Number(int id) => id.ToString(CultureInfo.InvariantCulture);

    private void Draw(Image? image, string path)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = World.Resources.Load<Sprite>(path);
        Show(image, true);
    }

    private static void Show(Component? part, bool shown) => part?.GameObject.SetActive(shown);
}
