using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.UI;

/// <summary>
/// The `ui-tips` gallery: every kind of message at once, in the language of the run, from the fixture
/// character: three info tips, the error tip, the quest banner (from real quest progress), the map-name
/// banner, the corner notice, item toasts with and without glow and a text toast, the reward panel, the
/// text panel, a two-button forced dialog with a long body, the waiting overlay and the save indicator.
/// The panels are moved apart so each can be seen; the floating tips come back every few seconds.
/// </summary>
public static class TipsGallery
{
    /// <summary>Seconds between two showings of the floating tips.</summary>
    public const float Repeat = 4f;

    /// <summary>Seconds between the three info tips of one showing.</summary>
    public const float Stagger = 0.35f;

    /// <summary>Where the panels sit in this gallery, from the screen's centre in canvas units.</summary>
    public static readonly Vector2 TextPanelAt = new(-700f, 150f);

    public static readonly Vector2 RewardPanelAt = new(-700f, -190f);

    /// <summary>The dialog's centre across; its bottom stays 20 above the screen's bottom, however long the body.</summary>
    public const float DialogX = 540f;

    public static readonly Vector2 WaitingAt = new(-150f, -440f);

    public static readonly Vector2 FloatingTipsAt = new(-110f, 40f);

    public static readonly Vector2 ErrorTipAt = new(-110f, -150f);

    /// <summary>The two side panels are drawn smaller here, so every layer fits on one screen.</summary>
    public const float PanelScale = 0.68f;

    /// <summary>The veils of the dialog and the waiting overlay, lightened here so the layers beneath stay readable.</summary>
    public static readonly Color GalleryVeil = new(0f, 0f, 0f, 0.22f);

    public static void Build(World world)
    {
        var root = ScreenGallery.FirstScene(world).Screens;
        var tips = GameContext.Of(world).Tips!;
        string T(string key) => ScreenGallery.T(world, key);

        Place(tips.WenBenUIRT, TextPanelAt, PanelScale);
        Place(tips.JiangLiTiShiGO?.RectTransform, RewardPanelAt, PanelScale);
        Place(tips.DengDaiTiShiGO?.Transform.Find("Kuang")?.GameObject.RectTransform, WaitingAt);
        Place(tips.fuJi?.GameObject.RectTransform, FloatingTipsAt);
        Place(tips.tiShiCuoWuAnimator?.GameObject.RectTransform, ErrorTipAt);
        foreach (var modal in new[] { tips.QiangZhiTiShi, tips.DengDaiTiShiGO })
        {
            if (modal?.Transform.Find("Blocker")?.GameObject.GetComponent<Engine.UI.Image>() is { } veil)
            {
                veil.Color = GalleryVeil;
            }
        }

        tips.SetWenBenTiShi(T("Text_TiShi"), T("TS_Res") + "\n" + T("TS_YBAI_MiaoShu"));
        var items = GameContext.Of(world).ItemRules;
        var rewards = new[]
        {
            new ItemClass(items, GalleryFixtureSave.Sword, ItemQuality.Unique, ItemGuiShu.Player, 1),
            new ItemClass(items, GalleryFixtureSave.Potion, ItemQuality.Noraml, ItemGuiShu.Player, 5),
            new ItemClass(items, GalleryFixtureSave.Ring, ItemQuality.Magic, ItemGuiShu.Player, 1),
        };
        tips.SetJiangLiTiShi(T("Text_HuoDeJiangLi"), rewards);
        string body = string.Join("\n", T("TS_ShangChuanTiShi"), T("TS_YBAI_MiaoShu"), T("TS_Res"), T("Text_CeShiTiShi"), T("Text_ShiLingNeiRong"));
        tips.SetQiangZhiTiShi(T("Text_TiShi"), body, T("Text_QuXiao"), () => tips.CloseQiangZhiTiShi(), T("Text_QueDing"), () => tips.CloseQiangZhiTiShi());
        if (tips.QiangZhiTiShiRT is { } dialog)
        {
            Place(dialog, new Vector2(DialogX, -Engine.UI.Canvas.ReferenceHeight / 2f + 20f + dialog.SizeDelta.y / 2f));
        }

        tips.SetDengDaiTiShi(T("TS_ZhengZaiGetData"));
        tips.SetSaveTiShi(true);
        root.StartCoroutine(FloatingTips(world, tips));
    }

    private static IEnumerator FloatingTips(World world, TiShiManager tips)
    {
        var game = GameContext.Of(world);
        string T(string key) => ScreenGallery.T(world, key);
        var bag = game.Player.BeiBaoItems ?? [];
        // Quest 2 gathers two of the fixture's material: the first one gathered shows the quest banner.
        game.Quest.AddRenWu(new QuestClass(game.QuestRules, 2));
        game.Quest.AddCaiJi(GalleryFixtureSave.Material, 1);
        string questLine = tips.renWuTiShiText?.Content ?? "";
        while (true)
        {
            tips.SetTiShi(T("TS_HPMPHuiFu"));
            tips.SetCuoWuTiShi(T("TS_BeiBaoMax"));
            tips.SetMapNameTiShi(T("MapName_Map0"));
            tips.SetTiShi_ZS(T("Text_NewGongGao"), T("Text_HuoDeLiBao"), Color.green);
            foreach (var item in bag.Where(i => i.ItemID is GalleryFixtureSave.Ring or GalleryFixtureSave.Potion))
            {
                tips.SetTiShi_R(item, 1, item.ItemID == GalleryFixtureSave.Ring ? T("Text_DiaoLuoItems") : null);
            }

            tips.SetTiShi_R_WenBen(world.Resources.Load<Sprite>("ItemIcons/ItemIcon_997"), true, T("Text_NewGongGao"), T("Text_CeShiTiShi"));
            yield return new WaitForSecondsRealtime(Stagger);
            tips.SetTiShi(T("TS_LevelUP"));
            tips.SetRenWuTiShi(questLine);
            yield return new WaitForSecondsRealtime(Stagger);
            tips.SetTiShi(T("TS_RenWuJieShou"));
            yield return new WaitForSecondsRealtime(Repeat - 2 * Stagger);
        }
    }

    private static void Place(Engine.UI.RectTransform? rect, Vector2 at, float scale = 1f)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = at;
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
