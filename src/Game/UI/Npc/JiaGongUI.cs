using Cindervale.Engine;
using Cindervale.Engine.UI;
using JiaGongData = Cindervale.Game.Tables.NPCData.JiaGongData;

namespace Cindervale.Game.UI;

/// <summary>
/// The crafting panel of the jeweller, the exchange and the cook (kinds 2, 13 and 4), a right-hand panel
/// of the bag window's NPC tab: the NPC's recipes as icons, each opening the recipe panel with the largest
/// count of one craft (10 for the jeweller and the exchange, 999 for the cook); the jeweller also dismantles
/// every unlocked item of quality above <c>Kong</c> (pets, mounts and jewellery excepted) into material
/// 200100.
/// </summary>
public class JiaGongUI : NpcPanel
{
    /// <summary>The material of dismantling.</summary>
    public const int FenJieCaiLiaoID = XiangQingUI.FenJieCaiLiaoID;

    /// <summary>The template of a recipe icon.</summary>
    public GameObjectTemplate? JiaGongUIGO;

    public Transform? FuJi;

    public Button? YiJianFenJieButton;

    /// <summary>The NPC drawn last.</summary>
    public NPC? jiaGongNPC;

    /// <summary>The recipe panel.</summary>
    public JiaGongItemUI? JiangGongUI;

    /// <summary>The items of the current dismantle-all.</summary>
    public readonly List<ItemClass> fenJieList = [];

    /// <summary>Draws the recipes of the NPC within reach with the largest count of one craft.</summary>
    public virtual void SetUI(int shuLiangMax)
    {
        jiaGongNPC = NpcInReach;
        YiJianFenJieButton?.GameObject.SetActive(jiaGongNPC?.NPCClass?.leiXing == NPCLeiXing.ZhuBaoShang);
        foreach (var old in ShownRows.Under<JiaGongIcon>(FuJi))
        {
            old.YinCang();
        }

        if (jiaGongNPC?.NPCClass?.JiaGongLieBiao is not { } recipes)
        {
            return;
        }

        foreach (int id in recipes)
        {
            PooledRows.Spawn<JiaGongIcon>(World, JiaGongIcon.PoolKey, JiaGongUIGO, FuJi)?.SetUI(id, shuLiangMax);
        }
    }

    /// <summary>Shows the recipe panel on a recipe.</summary>
    public void OpenJiaGongUI(JiaGongData recipe, int shuLiangMax)
    {
        if (JiangGongUI is { IsAlive: true } panel)
        {
            panel.GameObject.SetActive(true);
            panel.SetUI(recipe, shuLiangMax);
        }
    }

    /// <summary>Recolours the recipe icons and the recipe panel's needs by the bag's content.</summary>
    public void GengXinAllZhuangTai()
    {
        foreach (var icon in ShownRows.Under<JiaGongIcon>(FuJi))
        {
            icon.GengXinZhuangTai();
        }

        foreach (var panel in GameObject.GetComponentsInChildren<JiaGongItemUI>(includeInactive: true))
        {
            panel.GengXinZhuangTai();
        }
    }

    /// <summary>
    /// Dismantles every unlocked bag item of quality above <c>Kong</c> that is no pet, mount or jewellery: the
    /// yields are added up and paid as stacks of material 200100, each shown as an item toast. Nothing to
    /// dismantle changes nothing and shows no tip.
    /// </summary>
    public void YiJianFenJie()
    {
        var game = Game;
        var hero = game.Player;
        if (hero.BeiBaoItems is not { } bag)
        {
            return;
        }

        YiJianFenJieButton?.GameObject.SetActive(false);
        long sum = Collect(bag, fenJieList,
            item => item.ItemQualityEnum > ItemQuality.Kong && item.ItemLeiXing is not (ItemLeiXing.ChongWu or ItemLeiXing.ZuoQi or ItemLeiXing.ZhuBao) && !item.ItemIsSuo,
            item => game.ItemRules.ItemManager.GetFenJieChenShu(item.ItemQualityEnum));

        if (sum > 0)
        {
            var stacks = Stacks(sum, game.Excel.GetRow<Items>(FenJieCaiLiaoID)?.CounstMax ?? 0);
            var made = new List<ItemClass>();
            using (hero.BeginOperation())
            {
                foreach (var item in fenJieList)
                {
                    hero.RemoveBeiBaoItem(item, 0);
                }

                hero.AddTongJi_P(PlayerTongJiLeiXing.FenJieCiShu, fenJieList.Count);
                foreach (int count in stacks)
                {
                    var material = new ItemClass(game.ItemRules, FenJieCaiLiaoID, ItemQuality.Noraml, ItemGuiShu.Player, count);
                    hero.AddBeiBaoItem(material, false);
                    made.Add(material);
                }
            }

            foreach (var material in made)
            {
                game.Tips?.SetTiShi_R(material, material.ItemConut);
            }

            Tip("TS_YiJianFenJieWanCheng");
            RedrawBag();
            Sound("FenJie");
        }

        YiJianFenJieButton?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The stacks a yield is paid in: stacks of the largest stack and the rest, or one stack of the whole
    /// yield when the largest stack is not below it (or is 0 or less, which sets no limit).
    /// </summary>
    public static List<int> Stacks(long sum, int stackMax)
    {
        int whole = (int)Math.Min(sum, int.MaxValue);
        if (stackMax <= 0 || stackMax >= whole)
        {
            return [whole];
        }

        var stacks = new List<int>();
        for (int i = 0; i < whole / stackMax; i++)
        {
            stacks.Add(stackMax);
        }

        if (whole % stackMax > 0)
        {
            stacks.Add(whole % stackMax);
        }

        return stacks;
    }

    protected override void Awake() => YiJianFenJieButton?.OnClick.AddListener(YiJianFenJie);
}
