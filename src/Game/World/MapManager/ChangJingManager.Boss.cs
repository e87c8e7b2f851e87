using System.Text.Json;

namespace Cindervale.Game.GameWorld;

// The summoned boss: the cooldown of each boss (its last summon time, device-wide, under
// "ZhaoHuanTimeKey_" + the boss id), the boss's death with the fight's board value, and the entry record
// the boards carry. The summoning tower starts the fights; the map entry calls SetBossDead(false, 0).
public partial class ChangJingManager
{
    /// <summary>A boss's last summon time is stored under this followed by its id.</summary>
    public const string ZhaoHuanTimeKeyPrefix = "ZhaoHuanTimeKey_";

    /// <summary>The map light while the killed boss's room is lit.</summary>
    public const float BossDeadLight = 0.5f;

    /// <summary>How many levels above the map a hero may be for a boss kill to count on the board.</summary>
    public const int BossBoardLevelGap = 12;

    /// <summary>The storage key of a boss's last summon time.</summary>
    public static string ZhaoHuanTimeKey(int bossId) => ZhaoHuanTimeKeyPrefix + NumberText.Of(bossId);

    /// <summary>
    /// Milliseconds of the boss's cooldown left (0 or less: it can be summoned). The stored summon time (0
    /// when none) is taken as the current summon time; with no server time the cooldown reads as full
    /// (600000). Otherwise the current summon time becomes now, so a fight that follows this check runs its
    /// cooldown from it.
    /// </summary>
    public long GetZhaoHuanTime(int bossId)
    {
        var store = Context.Save;
        string key = ZhaoHuanTimeKey(bossId);
        long stored = store.IsCunZai(key) ? store.Load<long>(key) : 0;
        zhaoHuanTime = stored;
        if (ServerNow() is not { } now)
        {
            return ZhaoHuanTimeMax;
        }

        zhaoHuanTime = now;
        return stored - now + ZhaoHuanTimeMax;
    }

    /// <summary>Restarts the boss's cooldown now (an advert skipped it): the summon time is now, or −1 with no server time, and stored.</summary>
    public void ChongZhiZhaoHuanTime(int bossId)
    {
        zhaoHuanTime = ServerNow() ?? -1;
        Context.Save.Save(ZhaoHuanTimeKey(bossId), zhaoHuanTime);
    }

    /// <summary>
    /// The boss of the current summon died (true): the map light dims to 0.5, its cooldown is stored from the
    /// current summon time, the doors and reward doors open, the HUD's fight timer stops and gives the fight
    /// time, the kill tip shows, and when the hero is at most 12 levels above the map the fight time (whole
    /// seconds) goes to the boss board of this season and boss. False (every map entry): the boss is not
    /// dead and the fight timer is closed.
    /// </summary>
    public virtual void SetBossDead(bool dead, int bossId)
    {
        if (!dead)
        {
            bossIsDead = false;
            Hud?.JiShiClose();
            return;
        }

        bossIsDead = true;
        SetChangJingLight(BossDeadLight);
        Context.Save.Save(ZhaoHuanTimeKey(bossId), zhaoHuanTime);
        OpenCloseMen(false);
        OpenCloseJiangLiMen(false);
        float seconds = Hud?.JiShiOver() ?? 0f;
        Screens.SetTiShi(Context.Language.GetLanguageText("TS_BossJiShaChengGong"));
        if (changJingLevel + BossBoardLevelGap >= Context.Player.Level)
        {
            int season = Context.Registered<GameManager>()?.GameZhouMu ?? 0;
            string xinXi = JsonSerializer.Serialize(GetPaiMingXinXi(), SaveJson.Options);
            StartCoroutine(Context.Boards.SetPaiMingData(PaiMingLeiXing.JiShaBoss, NumberText.Of(season) + NumberText.Of(bossId), "-1", xinXi, (long)seconds));
        }
    }

    /// <summary>The server time, or none while the clock knows none.</summary>
    private long? ServerNow() => Context.Clock is { Inited: true, Time: >= 0 } clock ? clock.Time : null;
}
