using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A boss summoning tower of a map: from the HUD it starts a boss fight through its event object (a map
/// trigger whose spawn point holds the boss). Outside dungeons it summons while the account has summons
/// left today (12 a day, counted when the boss dies) and once per boss cooldown (10 minutes, skipped by a
/// rewarded advert); a dungeon's tower summons until the dungeon is cleared. Summon times are the whole
/// device's.
/// </summary>
public class ZhaoHuanTa : MapObjectBehaviour
{
    public int bossID;

    /// <summary>The info object.</summary>
    public GameObject? xinXi;

    public Text? xinXiTiShiText;

    /// <summary>The event object whose activator spawns the boss.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? shiJianGO;

    /// <summary>The battle music.</summary>
    public string musicLuJing = "Music/RPG Music/03_Battle Theme";

    /// <summary>True on a dungeon map.</summary>
    public bool isFuBen;

    /// <summary>The info text.</summary>
    public string neiRong = "";

    /// <summary>True while the advert dialog is open.</summary>
    public bool guangGaoOpen;

    public int BossID => bossID;

    /// <summary>
    /// The summon button. In a dungeon: the fight, or once it is cleared an error tip with the info text.
    /// Elsewhere, with summons left: the fight once the boss's cooldown is over, else the advert offer to skip
    /// it; with none left the error tip "TS_ZHMax".
    /// </summary>
    public void ZhaoHuan()
    {
        if (Map is not { } map)
        {
            return;
        }

        if (isFuBen)
        {
            if (!map.IsTongGuan)
            {
                KaiShiZhaoHuan();
            }
            else
            {
                Screens.SetCuoWuTiShi(neiRong);
            }

            return;
        }

        if (map.ZhaoHuanShengYu <= 0)
        {
            Screens.SetCuoWuTiShi(Text("TS_ZHMax"));
            return;
        }

        if (map.GetZhaoHuanTime(bossID) < 1)
        {
            KaiShiZhaoHuan();
            return;
        }

        int advertsLeft = Game.Registered<ADSManager>()?.ShengYuAD ?? 0;
        string body = Text("TS_ADSZHBoss") + "\n" + Text("Text_ADShengYu") + " :" + NumberText.Of(advertsLeft)
            + "\n" + Text("Text_ZHShengYu") + " :" + NumberText.Of(map.ZhaoHuanShengYu);
        Game.Tips?.SetQiangZhiTiShi(Text("Text_TiShi"), body, Text("Text_BuKan"), GuanBiGuangGao, Text("Text_Kan"), KanGuangGao);
        guangGaoOpen = true;
    }

    /// <summary>
    /// Starts the fight (a tower without a boss does nothing): the doors close, the tower hides (and leaves
    /// the HUD), the battle music and the boss tip come, the event object spawns the boss and the HUD's
    /// fight timer starts.
    /// </summary>
    public void KaiShiZhaoHuan()
    {
        if (bossID == 0)
        {
            return;
        }

        Map?.OpenCloseMen(true);
        // A hidden tower is out of reach: the summon button must not start a second fight from it.
        Hud?.SetZhaoHuanBossTa(false, this);
        xinXi?.SetActive(false);
        GameObject.SetActive(false);
        Game.Music?.PlayBgmMusic(musicLuJing, true);
        Screens.SetTiShi(Text("TS_BossChuXian"));
        JiHuoObject.Activate(shiJianGO, true);
        Hud?.JiShiStart();
    }

    /// <summary>
    /// The hero comes in reach: the tower registers with the HUD and shows what a summon would do: outside
    /// dungeons (after the daily reset check) that no summons are left, or the cooldown left; in a cleared
    /// dungeon that it is cleared; otherwise its summon text with the boss's name.
    /// </summary>
    protected override void HeroEntered()
    {
        if (Map is not { } map)
        {
            return;
        }

        isFuBen = map.leiXing == MapLeiXing.FuBen;
        neiRong = Text("Text_ZhaoHuan") + " " + Text("GName_" + NumberText.Of(bossID));
        Hud?.SetZhaoHuanBossTa(true, this);
        if (!isFuBen)
        {
            Game.Data.PanDuanChongZhiTime();
            if (map.ZhaoHuanShengYu <= 0)
            {
                neiRong = Text("TS_ZHMax");
            }
            else if (map.GetZhaoHuanTime(bossID) is > 0 and var left)
            {
                string wait = Game.Clock?.JiSuanTime(left / 1000) ?? "";
                neiRong = Text("Text_DengDaiTime") + " : " + wait;
            }
        }
        else if (map.IsTongGuan)
        {
            neiRong = Text("TS_YiTongGuan");
        }

        if (xinXiTiShiText is { IsAlive: true } label)
        {
            label.Content = neiRong;
        }

        xinXi?.SetActive(true);
    }

    /// <summary>The hero leaves: the tower lets go of the HUD, hides its info and closes the advert offer if it is open.</summary>
    protected override void HeroLeft()
    {
        Hud?.SetZhaoHuanBossTa(false, this);
        xinXi?.SetActive(false);
        if (guangGaoOpen)
        {
            GuanBiGuangGao();
        }
    }

    /// <summary>The offer's "watch" button: a rewarded advert, whose success restarts the cooldown now and starts the fight.</summary>
    private void KanGuangGao()
    {
        if (Game.Registered<ADSManager>() is { } adverts)
        {
            adverts.ShowRewardAD(GuangGaoChengGong, GuangGaoShiBai);
        }
    }

    private void GuangGaoChengGong()
    {
        Map?.ChongZhiZhaoHuanTime(bossID);
        GuanBiGuangGao();
        KaiShiZhaoHuan();
    }

    private void GuangGaoShiBai()
    {
        GuanBiGuangGao();
        Screens.SetCuoWuTiShi(Text("Text_ADShiBai"));
    }

    private void GuanBiGuangGao()
    {
        guangGaoOpen = false;
        Game.Tips?.CloseQiangZhiTiShi();
    }
}
