using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A gathering node (ore, herb or fishing spot), pooled from "CaiJiWuPin" (template "ChangJing/CaiJiWu/CaiJi",
/// see <see cref="CaiJiWuTemplate"/>) by the map manager. The hero gathers it by standing at it: reaching it
/// shows the marker and label, takes the hero's gathering speed for the kind and makes it the hero's gather
/// target; the hero's gather state then calls <see cref="CaiJi"/> every physics step. After five seconds at speed
/// 1 the node completes (<see cref="CaiJiWanCheng"/>): armour wear, loot, the quest count, the statistic, and a
/// pooled node leaves and is replaced by one of its kind at a random point (<see cref="YinCang"/>).
/// </summary>
public class CaiJiWuClass : Behaviour
{
    /// <summary>The pool key and the template path of gathering nodes.</summary>
    public const string PoolKey = "CaiJiWuPin";

    public const string TemplatePath = "ChangJing/CaiJiWu/CaiJi";

    /// <summary>The node sprites: "CaiJiWu/CaiJi_" + id (a fishing spot's with "_00" after it).</summary>
    public const string SpritePrefix = "CaiJiWu/CaiJi_";

    /// <summary>The reach of a fishing spot and of herbs and ore.</summary>
    public const float DiaoYuRadius = 45f, CaiJiRadius = 25f;

    /// <summary>The gathering sounds: fishing, and the numbered herb and ore variants 1..3.</summary>
    public const string DiaoYuSound = "Music/SE/DiaoYu_1";

    public static readonly string[] CaiYaoSounds = ["Music/SE/CaiJi_1", "Music/SE/CaiJi_2", "Music/SE/CaiJi_3"];

    public static readonly string[] WaKuangSounds = ["Music/SE/WaKuang_1", "Music/SE/WaKuang_2", "Music/SE/WaKuang_3"];

    public CaiJiLeiXing CaiJiLei;

    /// <summary>The node id.</summary>
    public int CaiJiID;

    public Text? NameText;

    /// <summary>The node's sprite renderer.</summary>
    public SpriteRenderer? kuangShiSR;

    public SpriteRenderer? MiNiMapIconSR;

    /// <summary>One minimap icon per node kind by kind number; the last one is the quest icon.</summary>
    public Sprite[] MiNiMapSprites = [];

    /// <summary>The progress bar.</summary>
    public Image? JinDuImage;

    public float Speed = 1f;

    /// <summary>The selection marker.</summary>
    public GameObject? XuanZeGO;

    /// <summary>The info label.</summary>
    public GameObject? XinXiGO;

    public bool IsStart;

    /// <summary>Progress in seconds.</summary>
    public float t;

    public float timeMax = 5f;

    /// <summary>The hero gathering it, or none.</summary>
    public Player? player;

    public CircleCollider2D? circleCollider2D;

    /// <summary>Seconds since the last gathering sound.</summary>
    public float c = 1f;

    /// <summary>Sets the node up for the kind and id: reach, sprite, name, empty progress, minimap icon, sound timer.</summary>
    public virtual void SetCaiJi(CaiJiLeiXing kind, int id)
    {
        CaiJiID = id;
        CaiJiLei = kind;
        CaiJiWuTemplate.LoadArt(this);
        string idText = id.ToString(CultureInfo.InvariantCulture);
        bool fishing = kind == CaiJiLeiXing.DiaoYu;
        if (circleCollider2D is not null)
        {
            circleCollider2D.Radius = fishing ? DiaoYuRadius : CaiJiRadius;
        }

        if (kuangShiSR is not null)
        {
            kuangShiSR.Sprite = World.Resources.Load<Sprite>(SpritePrefix + idText + (fishing ? "_00" : ""));
        }

        if (NameText is not null)
        {
            NameText.Content = Game?.Language.GetLanguageText("CaiJiName_" + idText) ?? "";
        }

        t = 0f;
        SetBar(0f);
        GengXinZhuangTai();
        c = 1f;
    }

    /// <summary>One physics step of the hero gathering here: progress, completion at the time, and the gathering sound once a second.</summary>
    public virtual void CaiJi()
    {
        float dt = Time.DeltaTime;
        t += Speed * dt;
        SetBar(t / timeMax);
        if (t >= timeMax)
        {
            CaiJiWanCheng();
            t = 0f;
            SetBar(0f);
        }

        c += dt;
        if (c >= 1f)
        {
            c = 0f;
            PlayGatheringSound();
        }
    }

    /// <summary>Completion, in order: armour wear, loot at the node, the quest count with every node's icon, the statistic, then <see cref="YinCang"/>.</summary>
    public virtual void CaiJiWanCheng()
    {
        var game = Game;
        var map = game?.Registered<ChangJingManager>();
        game?.Player.XiaoHaoFangJuNaiJiu();
        map?.DiaoLuoCaiJiItem(CaiJiLei, CaiJiID, Transform.Position);
        if (game is not null)
        {
            game.Quest.AddCaiJi(CaiJiID, 1);
            map?.GengXinCaijiWuZhuangTai();
            game.Player.AddTongJi_P(CaiJiLei switch
            {
                CaiJiLeiXing.KuangShi => PlayerTongJiLeiXing.WaKuang,
                CaiJiLeiXing.YaoCao => PlayerTongJiLeiXing.CaiYao,
                _ => PlayerTongJiLeiXing.DiaoYu,
            }, 1);
        }

        YinCang();
    }

    /// <summary>
    /// Leaves: the hero lets go of it, the object goes back to the pool "CaiJiWuPin" and the map spawns one node of
    /// the same kind at a random point of that kind.
    /// </summary>
    public virtual void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        LeaveHero();
        GameObject.SetActive(false);
        var game = Game;
        game?.Pool.AddPool(PoolKey, GameObject);
        var map = game?.Registered<ChangJingManager>();
        switch (CaiJiLei)
        {
            case CaiJiLeiXing.KuangShi:
                map?.SuiJiShuaKuang();
                break;
            case CaiJiLeiXing.YaoCao:
                map?.SuiJiShuaCao();
                break;
            default:
                map?.SuiJiShuaYu();
                break;
        }
    }

    /// <summary>The minimap icon: the quest icon while an accepted gather quest still needs this node, else the kind's.</summary>
    public virtual void GengXinZhuangTai()
    {
        if (MiNiMapIconSR is null || MiNiMapSprites.Length == 0)
        {
            return;
        }

        bool wanted = Game is { } game && game.Quest.IsRenWu(QuestEnum.CaiJi, CaiJiID);
        int index = wanted ? MiNiMapSprites.Length - 1 : Math.Clamp((int)CaiJiLei, 0, MiNiMapSprites.Length - 1);
        MiNiMapIconSR.Sprite = MiNiMapSprites[index];
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.IsTrigger || !other.CompareTag(DiaoLuoItem.PlayerTag) || other.GetComponent<Player>() is not { } hero)
        {
            return;
        }

        XuanZeGO?.SetActive(true);
        XinXiGO?.SetActive(true);
        IsStart = true;
        t = 0f;
        SetBar(0f);
        player = hero;
        hero.caiJiDuiXiang = this;
        Speed = 1f + GatheringAffix() * 0.01f;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.IsTrigger || !other.CompareTag(DiaoLuoItem.PlayerTag) || other.GetComponent<Player>() is null)
        {
            return;
        }

        LeaveHero();
    }

    private GameContext? Game => GameContext.Find(World);

    /// <summary>The hero's gathering affix for this kind, both numbers summed; 0 without one.</summary>
    private int GatheringAffix()
    {
        var kind = CaiJiLei switch
        {
            CaiJiLeiXing.KuangShi => AffixesLeiXing.TakeCaiJi_K,
            CaiJiLeiXing.YaoCao => AffixesLeiXing.TakeCaiJi_C,
            _ => AffixesLeiXing.TakeCaiJi_Y,
        };
        return Game?.Player.GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0;
    }

    private void LeaveHero()
    {
        XuanZeGO?.SetActive(false);
        XinXiGO?.SetActive(false);
        IsStart = false;
        if (player is { } hero && hero.caiJiDuiXiang == this)
        {
            hero.caiJiDuiXiang = null;
        }

        player = null;
    }

    private void SetBar(float fill)
    {
        if (JinDuImage is not null)
        {
            JinDuImage.FillAmount = fill;
        }
    }

    private void PlayGatheringSound()
    {
        var music = Game?.Music;
        if (music is null)
        {
            return;
        }

        string path = CaiJiLei switch
        {
            CaiJiLeiXing.DiaoYu => DiaoYuSound,
            CaiJiLeiXing.YaoCao => CaiYaoSounds[World.VisualRandom.Range(0, CaiYaoSounds.Length)],
            _ => WaKuangSounds[World.VisualRandom.Range(0, WaKuangSounds.Length)],
        };
        music.PlaySoundOnObject(path, GameObject);
    }
}
