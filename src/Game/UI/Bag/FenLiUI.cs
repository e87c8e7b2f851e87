using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The separation panel, opened from the socket row of a player's item whose sockets are all filled:
/// after a rewarded advert it empties the sockets, keeping either the item (the socketed items are lost)
/// or the socketed items (they go to the bag, a jewel whole with its rolls and affixes, and the item is
/// lost). A locked item is refused with "TS_SuoDing" before any advert. The offers run through the forced
/// advert front's grant, so the panel's item cannot change between the offer and its grant.
/// </summary>
public class FenLiUI : Behaviour
{
    public Button? guanBiButton;
    public Button? baoLiuZBButton;
    public Button? baoLiuXQWButton;
    public Text? neiRongText;

    /// <summary>The item whose sockets are full, kept from <see cref="SetUI"/> until the panel closes or an advert succeeds.</summary>
    public ItemClass? dangQianItem;

    /// <summary>Remembers the item, shows the message with the adverts left today and prepares an advert.</summary>
    public void SetUI(ItemClass item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var game = GameContext.Of(World);
        dangQianItem = item;
        var adverts = game.Registered<ADSManager>();
        if (neiRongText is { } text)
        {
            text.Content = game.Language.GetLanguageText("TS_FenLiTiShi") + "\n" + game.Language.GetLanguageText("Text_ADShengYu") + ":"
                + NumberText.Of(adverts?.ShengYuAD ?? 0);
        }

        adverts?.LoadRewardAd();
    }

    /// <summary>The close button: forgets the item and hides.</summary>
    public void GuanBiFenLi()
    {
        dangQianItem = null;
        GameObject.SetActive(false);
    }

    /// <summary>Keep the item: after the advert its sockets are emptied and what they held is lost.</summary>
    public void DianJiBaoLiuZB() => Offer(BaoLiuZBChengGong);

    /// <summary>Keep the socketed items: after the advert they go to the bag and the emptied item is lost.</summary>
    public void DianJiBaoLiuXQW() => Offer(BaoLiuXQWChengGong);

    /// <summary>The advert for keeping the item was watched.</summary>
    public void BaoLiuZBChengGong()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var game = GameContext.Of(World);
        using (game.Player.BeginOperation())
        {
            item.ZhaiChuWuPin();
            item.SetItem(false);
            XiangQianUI.WornChanged(game, item);
        }

        Finish(game);
    }

    /// <summary>The advert for keeping the socketed items was watched.</summary>
    public void BaoLiuXQWChengGong()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var game = GameContext.Of(World);
        var hero = game.Player;
        var detail = game.UI?.BeiBaoUI?.XiangQingUIGO;
        using (hero.BeginOperation())
        using (detail?.forTongBan == true ? game.TongBan.BeginOperation() : default)
        {
            var socketed = item.ZhaiChuWuPin();
            foreach (var gem in socketed ?? [])
            {
                hero.AddBeiBaoItem(gem, false);
            }

            detail?.RemoveDangQianItem(item);
        }

        Finish(game);
    }

    /// <summary>The advert failed: "Text_ADShiBai", and the item stays as it was.</summary>
    public void GuangGaoShiBai()
    {
        var game = GameContext.Of(World);
        game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("Text_ADShiBai"));
    }

    protected override void Awake()
    {
        guanBiButton?.OnClick.AddListener(GuanBiFenLi);
        baoLiuZBButton?.OnClick.AddListener(DianJiBaoLiuZB);
        baoLiuXQWButton?.OnClick.AddListener(DianJiBaoLiuXQW);
    }

    private void Offer(ADSManager.HuoDeJiangLi success)
    {
        var game = GameContext.Of(World);
        if (dangQianItem is not { } item)
        {
            return;
        }

        if (item.ItemIsSuo)
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_SuoDing"));
            return;
        }

        if (game.Registered<ADSManager>() is { } adverts)
        {
            adverts.ShowRewardAD(success, GuangGaoShiBai);
        }
        else
        {
            GuangGaoShiBai();
        }
    }

    private void Finish(GameContext game)
    {
        GuanBiFenLi();
        if (game.UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.SetBeiBao(bag.dangQianUIID);
            bag.CloseXiangQingUI();
        }

        game.UI?.PlayUISE("FenJie");
        game.UI?.SetTiShi(game.Language.GetLanguageText("TS_FenLiChengGong"));
    }
}
