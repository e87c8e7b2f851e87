using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Death with its rewards and drops, and the return to the pool with the corpse and the replacement.
public partial class GuaiWu
{
    /// <summary>The monster card item, carrying the monster's id.</summary>
    public const int CardItemId = 997;

    /// <summary>Seconds from death to the return to the pool.</summary>
    public const float HideDelay = 0.5f;

    /// <summary>
    /// Death: the base's, the selection cleared. A dark monster that follows nobody rewards the hero: the
    /// experience, the kill for quests and the map's lord, the statistic and random loot by rarity (an elite
    /// also resets the map's kill counter; a boss counts only), the row's drops each by its chance, the card by
    /// its chance, and the extra drop (twice for a boss). Then the activator and the death callback, and the
    /// return to the pool half a second later.
    /// </summary>
    public override void SiWangChuLi()
    {
        base.SiWangChuLi();
        SetXuanZe(0, Tag);
        if (Rewards && Game is { } game && monstersDate is { } row)
        {
            ChangJingManager? map = Map;
            Vector3 at = Transform.Position;
            game.Registered<Player>()?.AddEXP(level, EXP);
            game.Quest.AddGuaiWu(shengWuID, 1);
            map?.JiShaGuaiWu();
            switch (xiYouDu)
            {
                case ShengWuXiYouDu.Noraml:
                    game.Player.AddTongJi_P(PlayerTongJiLeiXing.ShaGuai, 1);
                    map?.DiaoLuoWuPin(level, at, xiYouDu);
                    break;
                case ShengWuXiYouDu.XiYou:
                    game.Player.AddTongJi_P(PlayerTongJiLeiXing.ShaXiYou, 1);
                    map?.DiaoLuoWuPin(level, at, xiYouDu);
                    break;
                case ShengWuXiYouDu.JingYing:
                    game.Player.AddTongJi_P(PlayerTongJiLeiXing.ShaJingYing, 1);
                    map?.DiaoLuoWuPin(level, at, xiYouDu);
                    map?.ChongZhiJiShaShu();
                    break;
                case ShengWuXiYouDu.Boss:
                    game.Player.AddTongJi_P(PlayerTongJiLeiXing.ShaBoss, 1);
                    break;
            }

            if (row.DiaoLuoItems.Length > 0 && row.DiaoLuoItems[0].id != 0)
            {
                foreach (MonstersDate.DiaoLuoItemsClass drop in row.DiaoLuoItems)
                {
                    if (Random.Value <= drop.g)
                    {
                        int count = Random.Range(drop.c_min, drop.c_max + 1);
                        map?.DiuQiItem(game.Item.GetItem(drop.id, count, ItemGuiShu.World, ItemQuality.Noraml), at, false);
                    }
                }
            }

            if (row.DiaoLuoCard != 0f && Random.Value <= row.DiaoLuoCard)
            {
                ItemClass card = game.Item.GetItem(CardItemId, 1, ItemGuiShu.World, ItemQuality.Noraml);
                card.TeShuID = shengWuID;
                map?.DiuQiItem(card, at, false);
            }

            if (eWaiDiaoLuoItemID > 0)
            {
                int times = xiYouDu == ShengWuXiYouDu.Boss ? 2 : 1;
                for (int i = 0; i < times; i++)
                {
                    map?.DiuQiItem(game.Item.GetItem(eWaiDiaoLuoItemID, 1, ItemGuiShu.World, ItemQuality.Noraml), at, false);
                }
            }
        }

        jiHuoObject?.JiHuo(true);
        siWangCallBack?.Invoke();
        Invoke(nameof(YinCang), HideDelay);
    }

    /// <summary>
    /// Back to the pool, once: nothing unless the monster is still active, and any pending return is cancelled.
    /// The base's hiding (effects returned, the object off), following stops, the object goes to the pool
    /// "GuaiWu", a corpse is placed unless the monster is undead, and a dark monster that follows nobody reports:
    /// a boss its death, any other asks for a replacement.
    /// </summary>
    public override void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        CancelInvoke(nameof(YinCang));
        Vector3 at = Transform.Position;
        base.YinCang();
        AIXunLuOver();
        Game?.Pool.AddPool(PoolKey, GameObject);
        ChangJingManager? map = Map;
        if (shengWuLeiXing != ShengWuLei.Undead)
        {
            map?.GetShiTi(at);
        }

        if (!Rewards)
        {
            return;
        }

        if (xiYouDu == ShengWuXiYouDu.Boss)
        {
            map?.SetBossDead(true, shengWuID);
        }
        else
        {
            map?.SuiJiShuaGuai();
        }
    }

    /// <summary>A dark monster that follows nobody: the one whose death rewards and whose return asks for a replacement.</summary>
    private bool Rewards => zhenYing == ShengWuZhenYing.An && genSuiDuiXiang is null;
}
