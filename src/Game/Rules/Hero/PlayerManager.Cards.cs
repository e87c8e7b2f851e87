namespace Cindervale.Game.Rules;

// Announcements read, gift keys redeemed, and the account's monster cards.
public sealed partial class PlayerManager
{
    /// <summary>The most cards of one monster an account holds.</summary>
    public const int CardMax = 99;

    public bool GongGaoIsChaKan(string id) => gongGaoIdList.Contains(id);

    public bool LiBaoIsDuiHuan(string key) => liBaoKeyList.Contains(key);

    /// <summary>Marks an announcement read: the account record takes the list and is saved at once.</summary>
    public void ChaKanGongGao(string id)
    {
        if (gameDate == null || gongGaoIdList.Contains(id))
            return;
        gongGaoIdList.Add(id);
        gameDate.GongGaoIds = [.. gongGaoIdList];
        world.Data.SaveGameData();
    }

    /// <summary>Redeems a gift key: false when it was redeemed before; otherwise recorded, saved at once, true.</summary>
    public bool AddLiBaoKey(string key)
    {
        if (gameDate == null || liBaoKeyList.Contains(key))
            return false;
        liBaoKeyList.Add(key);
        gameDate.LiBaoKeys = [.. liBaoKeyList];
        world.Data.SaveGameData();
        return true;
    }

    /// <summary>The card of a monster, or none.</summary>
    public GuaiWuCard? GetMonsterCard(int id) => monsterCardDic.GetValueOrDefault(id);

    /// <summary>How many different cards the account holds.</summary>
    public int GetMonsterCardCount => monsterCardDic.Count;

    public bool IsNewCardTip(int id) => newCardTipList.Contains(id);

    /// <summary>
    /// Adds cards of a monster, never more than 99 of one: a new card is marked new. The collected-cards
    /// counter counts the whole amount, and the account record takes the sorted cards. A negative count is
    /// refused.
    /// </summary>
    public void AddMonsterCard(int id, int count)
    {
        if (count < 0)
            return;
        if (monsterCardDic.TryGetValue(id, out var card))
        {
            card.C = (int)Math.Min((long)card.C + count, CardMax);
        }
        else
        {
            monsterCardDic.Add(id, new GuaiWuCard { ID = id, C = Math.Min(count, CardMax) });
            AddNewCardTip(id);
        }

        AddTongJi_G(GameTongJiLeiXing.ShouJiKaPian, count);
        TongBuMonsterCard();
    }

    /// <summary>Takes cards: 0 when the account has none of that monster, -1 when too few (or a negative count), else 1.</summary>
    public int RemoveMonsterCard(int id, int count)
    {
        if (!monsterCardDic.TryGetValue(id, out var card))
            return 0;
        if (count < 0 || card.C < count)
            return -1;
        card.C -= count;
        TongBuMonsterCard();
        return 1;
    }

    /// <summary>Writes the cards into the account record, sorted by monster id; nothing is saved here.</summary>
    public void TongBuMonsterCard()
    {
        if (gameDate == null)
            return;
        var cards = monsterCardDic.Values.ToArray();
        Array.Sort(cards, (a, b) => a.ID.CompareTo(b.ID));
        gameDate.Card_GW = cards;
    }

    /// <summary>Marks a card new: the device-wide list is saved at once and the HUD's marker redrawn.</summary>
    public void AddNewCardTip(int id)
    {
        if (newCardTipList.Contains(id))
            return;
        newCardTipList.Add(id);
        world.Store.Save(NewCardTipKey, newCardTipList);
        world.Screens.GengXinNewCardTiShi();
    }

    /// <summary>Unmarks a card: the list is saved at once and the marker redrawn.</summary>
    public void RemoveNewCardTip(int id)
    {
        if (!newCardTipList.Remove(id))
            return;
        world.Store.Save(NewCardTipKey, newCardTipList);
        world.Screens.GengXinNewCardTiShi();
    }
}
