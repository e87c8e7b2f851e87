namespace Cindervale.Game.Rules;

// Announcements read, gift keys redeemed, and the account's monster cards.
public sealed partial class PlayerManager
{
    /// <summary>The most cards of one monster an account holds.</summary>
    public const int CardMax = 99;

    public bool GongGaoIsChaKan(string id) => _gongGaoIdList.Contains(id);

    public bool LiBaoIsDuiHuan(string key) => _liBaoKeyList.Contains(key);

    /// <summary>Marks an announcement read: the account record takes the list and is saved at once.</summary>
    public void ChaKanGongGao(string id)
    {
        if (GameDate == null || _gongGaoIdList.Contains(id))
        {
            return;
        }

        _gongGaoIdList.Add(id);
        GameDate.GongGaoIds = [.. _gongGaoIdList];
        Data.SaveGameData();
    }

    /// <summary>Redeems a gift key: false when it was redeemed before; otherwise recorded, saved at once, true.</summary>
    public bool AddLiBaoKey(string key)
    {
        if (GameDate == null || _liBaoKeyList.Contains(key))
        {
            return false;
        }

        _liBaoKeyList.Add(key);
        GameDate.LiBaoKeys = [.. _liBaoKeyList];
        Data.SaveGameData();
        return true;
    }

    /// <summary>The card of a monster, or none.</summary>
    public GuaiWuCard? GetMonsterCard(int id) => _monsterCardDic.GetValueOrDefault(id);

    /// <summary>How many different cards the account holds.</summary>
    public int GetMonsterCardCount => _monsterCardDic.Count;

    public bool IsNewCardTip(int id) => _newCardTipList.Contains(id);

    /// <summary>
    /// Adds cards of a monster, never more than 99 of one: a new card is marked new. The collected-cards
    /// counter counts the whole amount, and the account record takes the sorted cards. A negative count is
    /// refused.
    /// </summary>
    public void AddMonsterCard(int id, int count)
    {
        if (count < 0)
        {
            return;
        }

        if (_monsterCardDic.TryGetValue(id, out var card))
        {
            card.C = (int)Math.Min((long)card.C + count, CardMax);
        }
        else
        {
            _monsterCardDic.Add(id, new GuaiWuCard { ID = id, C = Math.Min(count, CardMax) });
            AddNewCardTip(id);
        }

        AddTongJi_G(GameTongJiLeiXing.ShouJiKaPian, count);
        TongBuMonsterCard();
    }

    /// <summary>Takes cards: 0 when the account has none of that monster, -1 when too few (or a negative count), else 1.</summary>
    public int RemoveMonsterCard(int id, int count)
    {
        if (!_monsterCardDic.TryGetValue(id, out var card))
        {
            return 0;
        }

        if (count < 0 || card.C < count)
        {
            return -1;
        }

        card.C -= count;
        TongBuMonsterCard();
        return 1;
    }

    /// <summary>Writes the cards into the account record, sorted by monster id; nothing is saved here.</summary>
    public void TongBuMonsterCard()
    {
        if (GameDate == null)
        {
            return;
        }

        var cards = _monsterCardDic.Values.ToArray();
        Array.Sort(cards, (a, b) => a.ID.CompareTo(b.ID));
        GameDate.Card_GW = cards;
    }

    /// <summary>Marks a card new: the device-wide list is saved at once and the HUD's marker redrawn.</summary>
    public void AddNewCardTip(int id)
    {
        if (_newCardTipList.Contains(id))
        {
            return;
        }

        _newCardTipList.Add(id);
        Store.Save(NewCardTipKey, _newCardTipList);
        Screens.GengXinNewCardTiShi();
    }

    /// <summary>Unmarks a card: the list is saved at once and the marker redrawn.</summary>
    public void RemoveNewCardTip(int id)
    {
        if (!_newCardTipList.Remove(id))
        {
            return;
        }

        Store.Save(NewCardTipKey, _newCardTipList);
        Screens.GengXinNewCardTiShi();
    }
}
