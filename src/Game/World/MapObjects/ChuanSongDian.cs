using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A portal of a map: it is also the arrival point <see cref="myID"/>, and takes the hero to an arrival
/// point of another map ("YingDi" for the hero's camp) when the level and quest it needs are met. A
/// dungeon portal runs the account's daily reset check first, so the dungeon it opens resets once the
/// day has turned. A target map that cannot be loaded takes the game controller's fallback.
/// </summary>
public class ChuanSongDian : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The target that stands for the hero's camp.</summary>
    public const string YingDiTarget = "YingDi";

    /// <summary>The arrival point id this portal registers as.</summary>
    public int myID;

    /// <summary>The target map id, or "YingDi" for the hero's camp.</summary>
    public string jinRuMapName = "";

    /// <summary>The arrival point in the target map.</summary>
    public int jinRuWeiZhiID;

    public int needRenWuID;

    public int needLevel;

    /// <summary>Above 0 for a dungeon portal.</summary>
    public int fuBenID;

    /// <summary>The label naming the target map.</summary>
    public Text? nextMapNameText;

    /// <summary>The info label shown while the hero is in reach.</summary>
    public GameObject? XinXiGO;

    /// <summary>The gate object; a portal without one shows or hides itself.</summary>
    public GameObject? Men;

    /// <summary>The trigger the hero enters.</summary>
    public CircleCollider2D? chuFaQi;

    /// <summary>
    /// True shows the gate and lets the hero in; false hides it and keeps the hero out. A portal drawn
    /// without a gate object is its own gate, so a portal that starts hidden (a dungeon's exit, shown on
    /// its clear) appears when activated.
    /// </summary>
    public void JiHuo(bool on)
    {
        if (chuFaQi is { IsAlive: true } area)
        {
            area.Enabled = on;
        }

        (Men is { IsAlive: true } gate ? gate : GameObject).SetActive(on);
    }

    /// <summary>
    /// The enter button: refused with one error tip naming what is missing (the level part, a blank, the
    /// quest part; a part that is met is empty); nothing for a portal without a target; a dungeon portal
    /// runs the daily reset check first; then the teleport sound and the map load.
    /// </summary>
    public void ChuanSong()
    {
        var game = Game;
        bool levelMet = game.Player.Level >= needLevel;
        bool questMet = game.Quest.IsWanCheng(needRenWuID);
        if (!levelMet || !questMet)
        {
            string level = levelMet ? "" : Text("TS_NeedLevel") + ": " + NumberText.Of(needLevel);
            string quest = questMet ? "" : Text("TS_NeedRenWu") + ": " + game.Language.GetQuestLanguageText("Quest_Name_" + NumberText.Of(needRenWuID));
            Screens.SetCuoWuTiShi(level + " " + quest);
            return;
        }

        if (string.IsNullOrEmpty(jinRuMapName))
        {
            return;
        }

        if (fuBenID > 0)
        {
            game.Data.PanDuanChongZhiTime();
        }

        Screens.PlayUISE("ChuanSong");
        game.Registered<GameManager>()?.LoadMap(jinRuMapName, jinRuWeiZhiID);
    }

    protected override void Awake() => chuFaQi ??= GetComponent<CircleCollider2D>();

    /// <summary>The camp target becomes the hero's camp, the label names the target, and the portal registers as its arrival point.</summary>
    protected override void Start()
    {
        if (!InGame)
        {
            return;
        }

        if (jinRuMapName == YingDiTarget)
        {
            jinRuMapName = Game.Player.GetYingDi();
        }

        if (nextMapNameText is { IsAlive: true } label)
        {
            label.Content = Text("MapName_" + jinRuMapName);
        }

        Map?.AddPlayerTF(myID, Transform);
    }

    protected override void HeroEntered()
    {
        XinXiGO?.SetActive(true);
        Hud?.SetChuanSongMen(true, this);
    }

    protected override void HeroLeft()
    {
        XinXiGO?.SetActive(false);
        Hud?.SetChuanSongMen(false, this);
    }
}
