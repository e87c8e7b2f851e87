namespace Cindervale.Game.UI;

// A tap on an item: the detail panel, or in quick-store mode a move between the bag and the selected
// storage page.
public partial class BeiBaoUI
{
    /// <summary>
    /// A tap on an item view. In quick-store mode, while the NPC within reach is the storage chest, an item
    /// that is no NPC's ware moves at once: into the selected page ("TS_CangKuMax" when it is full), taken
    /// out of where it was for the model of the tab (worn, belt, mount bag, else bag); or, owned by the chest
    /// and lying in the selected page, into the bag ("TS_BeiBaoMax" when it cannot take it). Any other tap
    /// opens the detail panel, so no ware reaches a storage page for free.
    /// </summary>
    public virtual void OpenXiangQiangUI(ItemClass item, bool isNPCItem)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!isKuaiJieCunFang || isNPCItem || NpcDuiXiang?.NPCClass is not { leiXing: NPCLeiXing.ChuWuXiang })
        {
            if (XiangQingUIGO is { IsAlive: true } detail)
            {
                detail.GameObject.SetActive(true);
                detail.SetXinXi(item, 0, dangQianUIID, isNPCItem);
            }

            PlayUISE("OpenUI");
            return;
        }

        KuaiSuCunFang(item);
        SetBeiBao(dangQianUIID);
    }

    private void KuaiSuCunFang(ItemClass item)
    {
        var game = Game;
        var hero = game.Player;
        using var operation = hero.BeginOperation();
        if (item.GuiShu != ItemGuiShu.Box)
        {
            PlayerShuXingClass model = dangQianUIID == -2 ? game.TongBan : hero;
            using var companion = dangQianUIID == -2 ? model.BeginOperation() : default;
            if (item.IsUnknown || !hero.AddCangKuItem(item))
            {
                game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_CangKuMax"));
                return;
            }

            CunFang.TakeOut(hero, model, item);
            PlayUISE("FangRu");
            return;
        }

        if (!hero.IsCunZai_CangKu(item))
        {
            return;
        }

        if (hero.GetBeiBaoShengYuGe() > 0 && hero.FangRuBeiBao(item))
        {
            hero.RemoveCangKuItem(item);
            item.SetGuiShu(ItemGuiShu.Player);
            PlayUISE("FangRu");
        }
        else
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_BeiBaoMax"));
        }
    }
}
