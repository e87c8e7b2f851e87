using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.UI;

/// <summary>
/// The base of the NPC panels and their rows: the game of the panel's world, the hero model, texts by key,
/// the tips and the interface sounds, the NPC within reach (the HUD's) and the bag window's redraw.
/// </summary>
public abstract class NpcPanel : Behaviour
{
    /// <summary>The game of the panel's world.</summary>
    protected GameContext Game => GameContext.Of(World);

    /// <summary>The hero model.</summary>
    protected PlayerManager Hero => Game.Player;

    /// <summary>The NPC within reach, as the HUD knows it; none when no NPC stands by the hero.</summary>
    protected NPC? NpcInReach => Game.UI?.PlayerUI?.NPCDuiXing is { IsAlive: true } npc ? npc : null;

    /// <summary>The text of a key of the general sheet in the current language.</summary>
    protected string T(string key) => Game.Language.GetLanguageText(key);

    /// <summary>An info tip with the text of a key.</summary>
    protected void Tip(string key) => Game.Tips?.SetTiShi(T(key));

    /// <summary>The error tip with the text of a key.</summary>
    protected void ErrorTip(string key) => Game.Tips?.SetCuoWuTiShi(T(key));

    /// <summary>An interface sound through the UI root.</summary>
    protected void Sound(string name) => Game.UI?.PlayUISE(name);

    /// <summary>Redraws the bag window on its current tab, or on a tab when one is given.</summary>
    protected void RedrawBag(int? tab = null)
    {
        if (Game.UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.SetBeiBao(tab ?? bag.dangQianUIID);
        }
    }

    /// <summary>
    /// The advert offer of the restock and the refresh: an advert is preloaded, then the two-button dialog
    /// (its title, its body with the adverts left today) asks; "Text_BuKan" closes it, "Text_Kan" closes it
    /// and shows the advert, whose success runs the offer's action and whose failure shows "Text_ADShiBai".
    /// </summary>
    protected void AdvertOffer(string titleKey, string bodyKey, Action granted)
    {
        var game = Game;
        var adverts = game.Registered<ADSManager>();
        adverts?.LoadRewardAd();
        if (game.Tips is not { } tips)
        {
            return;
        }

        string body = T(bodyKey) + "\n" + T("Text_ADShengYu") + ":" + NumberText.Of(adverts?.ShengYuAD ?? 0);
        tips.SetQiangZhiTiShi(T(titleKey), body, T("Text_BuKan"), tips.CloseQiangZhiTiShi, T("Text_Kan"), () =>
        {
            tips.CloseQiangZhiTiShi();
            if (game.Registered<ADSManager>() is { } shown)
            {
                shown.ShowRewardAD(() => granted(), () => ErrorTip("Text_ADShiBai"));
            }
            else
            {
                ErrorTip("Text_ADShiBai");
            }
        });
    }

    /// <summary>
    /// Gathers the bag's items that qualify, in bag order, into a cleared list and answers the sum of their
    /// worth (sell-all's prices, dismantle-all's yields).
    /// </summary>
    protected static long Collect(IEnumerable<ItemClass> bag, List<ItemClass> into, Func<ItemClass, bool> qualifies, Func<ItemClass, long> worth)
    {
        into.Clear();
        long sum = 0;
        foreach (var item in bag)
        {
            if (qualifies(item))
            {
                into.Add(item);
                sum += worth(item);
            }
        }

        return sum;
    }

    /// <summary>The icon sprite of an item id.</summary>
    protected Sprite? ItemIcon(int itemID) => World.Resources.Load<Sprite>("ItemIcons/ItemIcon_" + NumberText.Of(itemID));
}
