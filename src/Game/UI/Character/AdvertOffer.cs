using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The rewarded-advert offer of the character panels (a skill reset, a plan switch, an attribute respec):
/// an advert is prepared, the forced dialog asks with the adverts left today, "Text_BuKan" closes it and
/// runs the decline, "Text_Kan" closes it and shows the advert with its success and failure. Without the
/// advert front the failure runs at once.
/// </summary>
public static class AdvertOffer
{
    /// <summary>Asks the player; <paramref name="declined"/> runs when the dialog is closed without watching.</summary>
    public static void Ask(World world, string titleKey, string bodyKey, ADSManager.HuoDeJiangLi success, ADSManager.HuoDeJiangLi failure, Action? declined = null)
    {
        var game = GameContext.Of(world);
        var adverts = game.Registered<ADSManager>();
        adverts?.LoadRewardAd();
        string T(string key) => game.Language.GetLanguageText(key);
        var tips = game.Tips;
        if (tips is null)
        {
            failure();
            return;
        }

        string body = T(bodyKey) + "\n" + T("Text_ADShengYu") + ":" + NumberText.Of(adverts?.ShengYuAD ?? 0);
        tips.SetQiangZhiTiShi(T(titleKey), body,
            T("Text_BuKan"), () =>
            {
                tips.CloseQiangZhiTiShi();
                declined?.Invoke();
            },
            T("Text_Kan"), () =>
            {
                tips.CloseQiangZhiTiShi();
                if (game.Registered<ADSManager>() is { } front)
                {
                    front.ShowRewardAD(success, failure);
                }
                else
                {
                    failure();
                }
            });
    }

    /// <summary>The failed advert's error tip "Text_ADShiBai".</summary>
    public static void ShiBai(World world)
    {
        var game = GameContext.Of(world);
        game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText("Text_ADShiBai"));
    }
}
