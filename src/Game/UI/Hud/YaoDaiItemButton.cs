using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A potion-belt slot of the HUD (the hero's, or the companion's one): the item's icon and count, its use by
/// tap and by the automatic drinking, its cool-down veil, and the re-drink at the end of the cool-down while
/// the owner still needs it. The slot keeps its item during the cool-down (a belt change shows after it),
/// but before any use it checks that the item still lies in its owner's belt with a count above 0; if not,
/// it forgets it, redraws and asks the HUD to sync the belt, so a potion that left the belt is never drunk.
/// </summary>
public class YaoDaiItemButton : Behaviour
{
    /// <summary>The slot's content (icon, count, veil), hidden while the slot is empty.</summary>
    public GameObject? FuJi;

    public Button? button;

    public Image? IconImage;

    /// <summary>The cool-down veil, a fill image.</summary>
    public Image? TimeImage;

    public Text? ShuLiangText;

    private ItemClass? _item;
    private float _time;
    private float _cdLength = 1f;
    private bool _isCD;
    private bool _forCompanion;
    private PlayerShuXingClass? _owner;
    private ItemEffectLeiXing _reDrink = ItemEffectLeiXing.Wu;
    private bool _bound;
    private int _shownCount = -1;

    public ItemClass? Item => _item;

    public bool IsCD => _isCD;

    public float time => _time;

    public float CDLength => _cdLength;

    /// <summary>The effect kind the slot drinks again for at the end of its cool-down, <c>Wu</c> for none.</summary>
    public ItemEffectLeiXing ZiDongLeiXing => _reDrink;

    private GameContext? Game => GameContext.Find(World);

    /// <summary>Gives the slot an item (none empties it) for the hero or the companion; ignored during a cool-down.</summary>
    public void SetYaoDaiItem(ItemClass? item, bool forCompanion)
    {
        if (_isCD)
        {
            return;
        }

        if (!ReferenceEquals(item, _item))
        {
            _reDrink = ItemEffectLeiXing.Wu;
        }

        _item = item;
        _time = 0f;
        _forCompanion = forCompanion;
        _owner = Owner(forCompanion);
        Redraw();
    }

    /// <summary>A tap: during the cool-down the error tip "TS_NoUse"; else, while the slot's fighter lives, the item is used.</summary>
    public void DianJi()
    {
        if (Game is not { } game)
        {
            return;
        }

        if (_isCD)
        {
            game.Neighbours.Screens.Current.SetCuoWuTiShi(game.Language.GetLanguageText("TS_NoUse"));
            return;
        }

        if (!FighterDead(game))
        {
            Use(game);
        }
    }

    /// <summary>
    /// The automatic drinking: false without an item, during the cool-down or when the item has no use effect of
    /// the kind; otherwise the item is used, the kind is kept for the re-drink and the answer is true.
    /// </summary>
    public bool ZiDongHeYao(ItemEffectLeiXing kind)
    {
        if (_item is null || _isCD || Game is not { } game || !HasEffect(_item, kind))
        {
            return false;
        }

        Use(game);
        _reDrink = kind;
        return true;
    }

    /// <summary>Redraws the slot: hidden without an item; else icon, count ("" for 1) and the veil while cooling.</summary>
    public void Redraw()
    {
        if (_item is not { ItemConut: > 0 } item)
        {
            Show(FuJi, false);
            _shownCount = -1;
            return;
        }

        _cdLength = _owner?.UseItemSpeed ?? 1f;
        Show(FuJi, true);
        if (IconImage is not null)
        {
            IconImage.Sprite = World.Resources.Load<Sprite>(item.ItemSprite);
        }

        if (ShuLiangText is not null && item.ItemConut != _shownCount)
        {
            _shownCount = item.ItemConut;
            ShuLiangText.Content = item.ItemConut == 1 ? "" : NumberText.Of(item.ItemConut);
        }

        ShowVeil(_isCD, _isCD && _cdLength > 0f ? (_cdLength - _time) / _cdLength : 0f);
    }

    protected override void Awake()
    {
        if (!_bound && button is not null)
        {
            _bound = true;
            button.OnClick.AddListener(DianJi);
        }
    }

    protected override void FixedUpdate()
    {
        if (!_isCD)
        {
            return;
        }

        _time += World.Time.DeltaTime;
        if (_cdLength > 0f && _time < _cdLength)
        {
            ShowVeil(true, (_cdLength - _time) / _cdLength);
            return;
        }

        // The end (at once for a length of 0 or less): the veil goes; a potion that left the belt meanwhile is
        // forgotten (the belt is synced), else the re-drink is judged.
        _time = 0f;
        _isCD = false;
        ShowVeil(false, 0f);
        if (Game is not { } game || _item is not { } item)
        {
            return;
        }

        if (item.ItemConut <= 0 || !InBelt(item))
        {
            Forget(game);
        }
        else if (!FighterDead(game) && StillNeeds())
        {
            Use(game);
        }
    }

    private bool StillNeeds() => _owner is { } owner && _reDrink switch
    {
        ItemEffectLeiXing.AddHP => owner.IsNeedHeHong,
        ItemEffectLeiXing.AddMP => owner.IsNeedHeLan,
        _ => false,
    };

    // A use: the item must still lie in its owner's belt with a count above 0, else the slot forgets it.
    private void Use(GameContext game)
    {
        if (_item is not { } item || item.ItemConut <= 0 || !InBelt(item))
        {
            Forget(game);
            return;
        }

        int result = game.Player.UseItem(item, 0, _forCompanion);
        var screens = game.Neighbours.Screens.Current;
        switch (result)
        {
            case 0:
                _isCD = true;
                _time = 0f;
                break;
            case 1:
                screens.SetCuoWuTiShi(game.Language.GetLanguageText("TS_HPMax"));
                break;
            case 2:
                screens.SetCuoWuTiShi(game.Language.GetLanguageText("TS_MPMax"));
                break;
        }

        Redraw();
    }

    private bool InBelt(ItemClass item)
    {
        var owner = Owner(_forCompanion);
        if (owner is null)
        {
            return false;
        }

        foreach (var carried in owner.YaoDaiItemList)
        {
            if (ReferenceEquals(carried, item))
            {
                return true;
            }
        }

        return false;
    }

    private void Forget(GameContext game)
    {
        _item = null;
        _reDrink = ItemEffectLeiXing.Wu;
        Redraw();
        var hud = game.UI?.playerUI;
        if (_forCompanion)
        {
            hud?.TongBuYaoDai_TongBan();
        }
        else
        {
            hud?.TongBuYaoDai();
        }
    }

    private PlayerShuXingClass? Owner(bool forCompanion)
    {
        if (Game is not { } game)
        {
            return null;
        }

        if (!forCompanion)
        {
            return game.Player;
        }

        return game.Player.TongBanShuJu is { } hired && ReferenceEquals(game.TongBan.TongBanDate, hired) ? game.TongBan : null;
    }

    private bool FighterDead(GameContext game) =>
        (_forCompanion ? game.Neighbours.CompanionBody.Current : game.Neighbours.HeroBody.Current).IsDead;

    private static bool HasEffect(ItemClass item, ItemEffectLeiXing kind)
    {
        if (item.ItemXiaoGuo is not { } effects)
        {
            return false;
        }

        foreach (var effect in effects)
        {
            if (effect.LeiXing == kind)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowVeil(bool shown, float fill)
    {
        if (TimeImage is null)
        {
            return;
        }

        Show(TimeImage, shown);
        TimeImage.FillAmount = fill;
    }

    private static void Show(Component? part, bool shown)
    {
        if (part is not null && part.GameObject.ActiveSelf != shown)
        {
            part.GameObject.SetActive(shown);
        }
    }

    private static void Show(GameObject? part, bool shown)
    {
        if (part is not null && part.ActiveSelf != shown)
        {
            part.SetActive(shown);
        }
    }
}
