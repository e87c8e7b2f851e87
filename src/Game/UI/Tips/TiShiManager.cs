using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The one place every part of the game shows the player a message through (a scene singleton): floating
/// info tips, the error tip, the quest and map-name banners, the corner notice, item and text toasts at
/// the right edge, the reward panel, the text panel, the forced dialog with zero, one or two buttons, the
/// waiting overlay and the save indicator. Callers pass texts already looked up; the manager looks up no
/// key. A missing text shows as empty and a missing item shows nothing; no call throws.
/// <para>
/// Its widgets live on the layers the UI root stacks (banners under tips and toasts, under the reward and
/// text panels, under the forced dialog, the waiting overlay and the save indicator); <see cref="TiShiView"/>
/// builds them and fills these fields. Info tips, toasts and reward icons come from four pools of the
/// game's pool manager, made from templates registered with the world's resources, and return themselves
/// when their animation (a sequence on unscaled time) ends.
/// </para>
/// </summary>
public partial class TiShiManager : Behaviour
{
    /// <summary>The pool (and template path) of the info tips.</summary>
    public const string TiShiPool = "UI/TiShi/UI_TiShi";

    /// <summary>The pool (and template path) of the item toasts.</summary>
    public const string TiShiPool_R = "UI/TiShi/TiShi_R";

    /// <summary>The pool (and template path) of the text toasts.</summary>
    public const string TiShiPool_R_WenBen = "UI/TiShi/UI_TiShi_R_WenBen";

    /// <summary>The pool (and template path) of the reward icons.</summary>
    public const string TiShiPool_JiangLiIcon = "UI/TiShi/UI_JiangLi_Item";

    /// <summary>Width of the text panel and the forced dialog.</summary>
    public float Kuan = TipSizes.Kuan;

    /// <summary>Least height of the text panel and the forced dialog.</summary>
    public float HMin = TipSizes.HMin;

    /// <summary>Greatest height of the text panel and the forced dialog.</summary>
    public float HMax = TipSizes.HMax;

    /// <summary>The forced dialog's left button action; it stays stored after use.</summary>
    public ButtonCallBack? buttonCallBack_L;

    /// <summary>The forced dialog's right button action; it stays stored after use.</summary>
    public ButtonCallBack? buttonCallBack_R;

    /// <summary>The single error tip and its text.</summary>
    public TipAnimator? tiShiCuoWuAnimator;

    public Text? tiShiText;

    /// <summary>The quest banner and its text.</summary>
    public TipAnimator? renWuTiShiAnimator;

    public Text? renWuTiShiText;

    /// <summary>The map-name banner and its text.</summary>
    public TipAnimator? mapTiShiAnimator;

    public Text? mapTiShiText;

    /// <summary>The corner notice and its two lines.</summary>
    public TipAnimator? ZuoShangJiaoAnimator;

    public Text? ZuoShangText_00;

    public Text? ZuoShangText_01;

    /// <summary>The templates of the four pools: info tip, item toast, text toast, reward icon.</summary>
    public GameObjectTemplate? tiShiYuZhi;

    public GameObjectTemplate? tiShiYuZhi_R;

    public GameObjectTemplate? tiShiYuZhi_R_WenBen;

    public GameObjectTemplate? jiangLiIconYuZhi;

    /// <summary>The forced dialog's buttons and their labels.</summary>
    public Button? myButton_L;

    public Button? myButton_R;

    public Text? ButtonText_L;

    public Text? ButtonText_R;

    /// <summary>The save indicator.</summary>
    public GameObject? SaveTiShiGO;

    /// <summary>The text panel, its frame, title and body.</summary>
    public GameObject? wenBenTiShiGO;

    public RectTransform? WenBenUIRT;

    public Text? wenBenBiaoTiText;

    public Text? wenBenNeiRongText;

    /// <summary>The forced dialog, its frame, title and body.</summary>
    public GameObject? QiangZhiTiShi;

    public RectTransform? QiangZhiTiShiRT;

    public Text? qiangZhiBiaoTiText;

    public Text? qiangZhiNeiRongText;

    /// <summary>The reward panel and its title.</summary>
    public GameObject? JiangLiTiShiGO;

    public Text? JiangLiBiaoTiText;

    /// <summary>The parents of the info tips, of the item and text toasts, and of the reward icons.</summary>
    public Transform? fuJi;

    public Transform? fuJi_R;

    public Transform? fuJi_JiangLiIcon;

    /// <summary>The waiting overlay and its text.</summary>
    public GameObject? DengDaiTiShiGO;

    public Text? DengDaiText;

    /// <summary>The save indicator's icon, red in its error state.</summary>
    public Image? SaveIndicatorIcon;

    /// <summary>The mark the save indicator shows in its error state.</summary>
    public GameObject? SaveFailedMark;

    /// <summary>A dialog button's action: no arguments, no result.</summary>
    public delegate void ButtonCallBack();

    /// <summary>The current game's registered tip manager, or none (the name is spelt so).</summary>
    public static TiShiManager? Instens => GameContext.Current.Tips;

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        BindDialogButtons();
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    /// <summary>Hides the given object (a GameObject, or a component's object): the close controls of the text and reward panels.</summary>
    public void CloseGameObject(object? target)
    {
        switch (target)
        {
            case GameObject { IsAlive: true } gameObject:
                gameObject.SetActive(false);
                break;
            case Component { IsAlive: true } component:
                component.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// A pooled widget: taken from the pool under the key (or made from its template), put under the parent
    /// at local position 0 and scale 1, made active and the last child. None without a parent or a template.
    /// </summary>
    private T? Spawn<T>(string key, GameObjectTemplate? template, Transform? parent)
        where T : Component
    {
        if (parent is not { } under || template is null)
        {
            GameLog.Of(World).ErrorOnce($"The tip manager has no parent or template for {key}.");
            return null;
        }

        var gameObject = GameContext.Of(World).Pool.Spawn(key, template);
        gameObject.Transform.SetParent(under, false);
        gameObject.Transform.LocalPosition = Engine.Mathematics.Vector3.zero;
        gameObject.Transform.LocalScale = Engine.Mathematics.Vector3.one;
        if (gameObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = Engine.Mathematics.Vector2.zero;
        }

        gameObject.SetActive(true);
        gameObject.Transform.SetAsLastSibling();
        return gameObject.GetComponent<T>();
    }

    private static void SetText(Text? text, string? content)
    {
        if (text is not null)
        {
            text.Content = content ?? "";
        }
    }

    private static void Show(GameObject? gameObject, bool shown)
    {
        if (gameObject is { IsAlive: true })
        {
            gameObject.SetActive(shown);
        }
    }
}
