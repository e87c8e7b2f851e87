/*
 * Shows one monster card at a time, switching between a blank state and a drawn one. KaPianUI
 * calls Init on each redraw of its list and SetCard when a row is tapped; SetCard reads the
 * monster's table row and falls back to Init when there is none. The widget references are filled
 * by KaPianView and may be null, in which case that part is skipped. Attribute rows under FuJi are
 * returned to their pool on a new card and destroyed on a blank or a close.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The detail of a monster card: the monster's table values under their labels, its race and elite icons,
/// the six resistances in their colours (dimmed below 1), its description and picture (sized by its body).
/// Blank (question marks) until a card is picked, and for a card whose monster row is missing.
/// </summary>
public class KaPianXiangQingUI : Behaviour
{
    public GameObjectTemplate? ShuXingPrefab;
    public Image? image;
    public Image? jingYingIcon;
    public Image? zhongZuIcon;
    public Sprite?[] ZongZuSprites = [];
    /// <summary>
    /// Indexed by XiYouDu less 2, unlike ZongZuSprites, which LeiXing indexes directly.
    /// </summary>
    public Sprite?[] LingZhuSprites = [];
    public Text? levelText;
    public Text? nameText;
    public Text? expText;
    public Text? hpText;
    public Text? damageText;
    public Text? arText;
    public Text? defText;
    public Text? blockText;
    public Text? jiNengText;
    public Text? diaoLuoText;
    public Text? miaoShuText;
    public Text? resText_Damge;
    public Text? resText_Mageic;
    public Text? resText_Fire;
    public Text? resText_Cold;
    public Text? resText_Lightning;
    public Text? resText_Poison;
    public Button? resButton;
    public Transform? FuJi;

    /// <summary>The monster row shown, or none.</summary>
    public MonstersDate? guaiWuData;

    /// <summary>
    /// The order is shared with the values array in SetCard and with ResistanceColours.YanSe, since
    /// one index addresses all three; reordering one alone would put values under the wrong colour.
    /// </summary>
    private Text?[] Resistances => [resText_Damge, resText_Mageic, resText_Fire, resText_Cold, resText_Lightning, resText_Poison];

    /// <summary>The picture's side for a body size: 100 a unit, and 100 more above one unit.</summary>
    public static float TuPianDaXiao(float tiXing) => tiXing * 100f + (tiXing > 1f ? 100f : 0f);

    /// <summary>The blank detail.</summary>
    public void Init()
    {
        guaiWuData = null;
        Set(nameText, "????");
        foreach (var text in new[] { levelText, expText, hpText, damageText, arText, defText, blockText, jiNengText, diaoLuoText })
        {
            Set(text, "??");
        }

        var resistances = Resistances;
        for (int i = 0; i < resistances.Length; i++)
        {
            if (resistances[i] is { } res)
            {
                res.Content = "??";
                // Blank resistances are all faint white; the colour of each kind comes back when
                // SetCard goes through ResistanceColours.
                res.Color = new Color(1f, 1f, 1f, 0.1f);
            }
        }

        Set(miaoShuText, "??????");
        // The picture and icons are hidden as objects and keep their last sprite, so SetCard has
        // to activate them again.
        image?.GameObject.SetActive(false);
        zhongZuIcon?.GameObject.SetActive(false);
        jingYingIcon?.GameObject.SetActive(false);
        XiaoHuiShuXingTiao();
    }

    /// <summary>Draws the card of a monster id; a missing monster row leaves the detail blank.</summary>
    public void SetCard(int id)
    {
        if (FuJi is { } rows)
        {
            // Inactive rows are included in the search, but only active ones are returned, so a
            // row already hidden is not handed to the pool a second time.
            foreach (var row in rows.GetComponentsInChildren<KaPianShuXingTiao>(true))
            {
                if (row.GameObject.ActiveSelf)
                {
                    row.YinCang();
                }
            }
        }

        var game = GameContext.Of(World);
        var data = game.Excel.GetRow<MonstersDate>(id);
        if (data == null)
        {
            Init();
            return;
        }

        guaiWuData = data;
        string T(string key) => game.Language.GetLanguageText(key);
        string Label(string key) => T(key) + " : ";
        Set(nameText, T("GName_" + NumberText.Of(id)));
        Set(levelText, Label("Level") + NumberText.Of(data.Level));
        Set(expText, Label("EXP") + NumberText.Of(data.EXP));
        Set(hpText, Label("HP") + NumberText.Of(data.HPMax.min) + " ~ " + NumberText.Of(data.HPMax.max));
        // The attack kind changes only the label before the range: kind 1 with an attack of 3 to 7
        // gives the Attack_Y text followed by " : 3 ~ 7".
        string attack = data.GongJiLeiXing switch
        {
            0 => "Attack_J",
            1 => "Attack_Y",
            2 => "Attack_M",
            _ => "",
        };
        Set(damageText, Label(attack) + NumberText.Of(data.Attack.min) + " ~ " + NumberText.Of(data.Attack.max));
        Set(arText, Label("Accuracy") + NumberText.Of(data.AttackRating));
        Set(defText, Label("Defense") + NumberText.Of(data.Defense));
        Set(blockText, Label("Block") + NumberText.Of(data.Block) + "%");
        var skills = data.ZhuangBeiJiNengs;
        // An empty list or a first id of 0 counts as no skills and gives a dash; otherwise the
        // entries are joined, each in its own brackets. The drops below follow the same rule. The
        // length test must come first, as it guards the access to the first entry.
        Set(jiNengText, Label("Text_JiNeng") + (skills.Length > 0 && skills[0].id != 0
            ? string.Concat(skills.Select(s => "【" + game.Language.GetJiNengLanguageText("JNName_" + NumberText.Of(s.id)) + " " + NumberText.Of(s.level) + "】"))
            : "-"));
        var drops = data.DiaoLuoItems;
        Set(diaoLuoText, Label("Text_DiaoLuoItems") + (drops.Length > 0 && drops[0].id != 0
            ? string.Concat(drops.Select(d => "【" + T("ItemName_" + NumberText.Of(d.id)) + "】"))
            : "-"));
        ShowSprite(zhongZuIcon, ZongZuSprites, data.LeiXing);
        int[] values = [data.DamageRes, data.MagicRes, data.FireRes, data.ColdRes, data.LightningRes, data.PoisonRes];
        var resistances = Resistances;
        for (int i = 0; i < values.Length; i++)
        {
            // The index picks both the text and its colour. A value of 0 or below is still
            // written, but at alpha 0.1; from 1 up it is drawn in full.
            ResistanceColours.Set(resistances[i], i, NumberText.Of(values[i]), values[i] >= 1);
        }

        Set(miaoShuText, T("GDes_" + NumberText.Of(id)));
        // XiYouDu 2 gives sprite 0 and 3 gives sprite 1. At 1 or below the index is -1, and 4
        // gives 2, past the end of the two sprites, so in both cases the icon is hidden.
        ShowSprite(jingYingIcon, LingZhuSprites, data.XiYouDu > 1 ? data.XiYouDu - 2 : -1);
        if (image is { } picture)
        {
            picture.Sprite = World.Resources.Load<Sprite>("GuaiWuSprites/Guai_" + NumberText.Of(id));
            // A body of 1 gives a side of 100, 1.5 gives 250, and 3 gives 400, the full side of
            // the frame KaPianView builds.
            float side = TuPianDaXiao(data.TiXing);
            if (picture.RectTransform is { } rect)
            {
                rect.SizeDelta = new Vector2(side, side);
            }

            picture.GameObject.SetActive(true);
        }
    }

    /// <summary>Destroys every attribute row under the detail.</summary>
    public void XiaoHuiShuXingTiao()
    {
        if (FuJi is not { } rows)
        {
            return;
        }

        // Inactive rows are included, so hidden ones that still sit under FuJi are destroyed too.
        foreach (var row in rows.GetComponentsInChildren<KaPianShuXingTiao>(true))
        {
            World.Destroy(row.GameObject);
        }
    }

    /// <summary>
    /// The help button shows a fixed text that does not depend on the card, so it also works while
    /// the detail is blank.
    /// </summary>
    protected override void Awake() => resButton?.OnClick.AddListener(() =>
    {
        var game = GameContext.Of(World);
        game.UI?.SetWenBenTiShi(game.Language.GetLanguageText("Text_TiShi"), game.Language.GetLanguageText("TS_Res"));
    });

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    // An index outside the sprites hides the icon.
    private static void ShowSprite(Image? icon, Sprite?[] sprites, int index)
    {
        if (icon is null)
        {
            return;
        }

        bool shown = index >= 0 && index < sprites.Length;
        if (shown)
        {
            icon.Sprite = sprites[index];
        }

        // Runs for a rejected index as well, so an icon left from the previous card does not stay
        // visible.
        icon.GameObject.SetActive(shown);
    }
}
