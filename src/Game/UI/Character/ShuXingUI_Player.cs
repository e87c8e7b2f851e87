using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The hero page of the attribute panel: values, resistances, and the spending of attribute points. Points
/// are first pending (blue, held steps growing 1, 2, 3 … up to 10 and never past what remains); confirm
/// spends them through the hero model, cancel drops them. Pending points are dropped whenever the panel
/// opens or closes, so they never exceed the unspent points. The respec goes through the advert front.
/// </summary>
public class ShuXingUI_Player : Behaviour
{
    /// <summary>The largest step of a held add button.</summary>
    public const int BuChangMax = 10;

    /// <summary>The attribute codes the hero model spends points by, in the page's order.</summary>
    public static readonly int[] DaiMa = [PlayerManager.StrCode, PlayerManager.DexCode, PlayerManager.VitCode, PlayerManager.EneCode];

    public TouXiangUI? TouXiang;
    public Text? NameText;
    public Text? ZhiYeText;
    public Text? EXPText;
    public Text? HPText;
    public Text? MPText;
    public Text? DamageText;
    public Text? ARText;
    public Text? DEFText;
    public Text? StrText;
    public Text? DexText;
    public Text? VitText;
    public Text? EneText;
    public Text? ShengYuText;
    public Text? resText_Damge;
    public Text? resText_Mageic;
    public Text? resText_Fire;
    public Text? resText_Cold;
    public Text? resText_Lightning;
    public Text? resText_Poison;
    public Button? resButton;
    public Button? Button_Str;
    public Button? Button_Dex;
    public Button? Button_Vit;
    public Button? Button_Ene;
    public Button? Button_QueRen;
    public Button? Button_ChongZhi;
    public Button? ChongZhiButton;

    /// <summary>The attribute labels, whose taps explain the attribute.</summary>
    public Button?[] ShuXingButtons = [];

    /// <summary>The list of special values and affix lines beside the page.</summary>
    public CiTiaoShuXingUI? ciTiaoUI;

    /// <summary>Pending points per attribute: strength, dexterity, vitality, energy.</summary>
    public readonly int[] daiDingDian = new int[4];

    /// <summary>The current step of a held add button per attribute.</summary>
    public readonly int[] buChang = new int[4];

    /// <summary>Unspent points less the pending ones.</summary>
    public int shengYuDian;

    private Button?[] AddButtons => [Button_Str, Button_Dex, Button_Vit, Button_Ene];

    /// <summary>Redraws the page from the hero model.</summary>
    public void SetUI()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        TouXiang?.SetTouXiang(game.Data.GetPlayerData()?.PXX, 0, hero.Level);
        Set(NameText, hero.Name);
        Set(ZhiYeText, game.Language.GetLanguageText("ZhiYeName_" + NumberText.Of((int)hero.ZhiYe)));
        Set(MPText, FighterValues.OfMax(game, "MP", hero.MP, hero.MPMax));
        FighterValues.Draw(game, hero, EXPText, HPText, DamageText, ARText, DEFText,
            [resText_Damge, resText_Mageic, resText_Fire, resText_Cold, resText_Lightning, resText_Poison]);
        ShuXingDian(game);
        ciTiaoUI?.SetUI(FighterValues.CiTiao(game, hero));
    }

    /// <summary>Drops every pending point (the panel opened or closed).</summary>
    public void QingKong()
    {
        Array.Clear(daiDingDian);
        Array.Clear(buChang);
    }

    public void AddStr() => Add(0);

    public void AddDex() => Add(1);

    public void AddVit() => Add(2);

    public void AddEne() => Add(3);

    public void AddStr_Continue() => AddContinue(0);

    public void AddDex_Continue() => AddContinue(1);

    public void AddVit_Continue() => AddContinue(2);

    public void AddEne_Continue() => AddContinue(3);

    /// <summary>Confirm: spends each attribute's pending points in one operation, then redraws.</summary>
    public void QueRen()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        using (hero.BeginOperation())
        {
            for (int i = 0; i < DaiMa.Length; i++)
            {
                if (daiDingDian[i] > 0)
                {
                    hero.AddShuXingDian(DaiMa[i], daiDingDian[i]);
                }
            }
        }

        QingKong();
        SetUI();
        game.UI?.PlayerUI?.GengXinShuXingTiShi();
        game.UI?.PlayUISE("JiaGong");
    }

    /// <summary>Cancel: drops the pending points.</summary>
    public void QuXiao()
    {
        QingKong();
        SetUI();
        GameContext.Of(World).UI?.PlayUISE("CloseUI");
    }

    /// <summary>The respec button: the advert front, then every spent point back.</summary>
    public void DianJiChongZhi() =>
        AdvertOffer.Ask(World, "Text_ADShuXingDian", "Text_ADShuXingDian_NR", ChongZhiChengGong, () => AdvertOffer.ShiBai(World));

    /// <summary>The respec's advert was watched.</summary>
    public void ChongZhiChengGong()
    {
        var game = GameContext.Of(World);
        using (game.Player.BeginOperation())
        {
            game.Player.ChongZhiDianShu();
        }

        QingKong();
        SetUI();
        game.UI?.PlayerUI?.GengXinShuXingTiShi();
    }

    /// <summary>Explains attribute i (0 strength, 1 dexterity, 2 vitality, 3 energy; any other as 0); nothing when a text is empty.</summary>
    public void ShuXingTiShi(int i)
    {
        string[] names = ["Strength", "Dexterity", "Vitality", "Energy"];
        string name = names[i is >= 0 and < 4 ? i : 0];
        var game = GameContext.Of(World);
        string title = game.Language.GetLanguageText(name);
        string text = game.Language.GetLanguageText("JS_" + name);
        if (title.Length > 0 && text.Length > 0)
        {
            game.UI?.SetWenBenTiShi(title, text);
        }
    }

    protected override void Awake()
    {
        CallBack[] repeats = [AddStr_Continue, AddDex_Continue, AddVit_Continue, AddEne_Continue];
        Action[] taps = [AddStr, AddDex, AddVit, AddEne];
        var buttons = AddButtons;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button)
            {
                button.OnClick.AddListener(taps[i]);
                button.GetComponent<OnButtonPressed>()?.SetCallBack(repeats[i]);
            }
        }

        for (int i = 0; i < ShuXingButtons.Length; i++)
        {
            int index = i;
            ShuXingButtons[i]?.OnClick.AddListener(() => ShuXingTiShi(index));
        }

        Button_QueRen?.OnClick.AddListener(QueRen);
        Button_ChongZhi?.OnClick.AddListener(QuXiao);
        ChongZhiButton?.OnClick.AddListener(DianJiChongZhi);
        resButton?.OnClick.AddListener(() =>
        {
            var game = GameContext.Of(World);
            game.UI?.SetWenBenTiShi(game.Language.GetLanguageText("Text_TiShi"), game.Language.GetLanguageText("TS_Res"));
        });
    }

    private void Add(int i)
    {
        buChang[i] = 0;
        AddContinue(i);
    }

    private void AddContinue(int i)
    {
        var game = GameContext.Of(World);
        shengYuDian = game.Player.ShengYuDian() - daiDingDian.Sum();
        int step = Math.Min(Math.Min(buChang[i] + 1, BuChangMax), Math.Max(0, shengYuDian));
        buChang[i] = step;
        daiDingDian[i] += step;
        ShuXingDian(game);
        game.UI?.PlayUISE("JiaDian");
    }

    // The attribute values with their pending points, the remaining points and which buttons show.
    private void ShuXingDian(GameContext game)
    {
        var hero = game.Player;
        int free = hero.ShengYuDian();
        int pending = daiDingDian.Sum();
        shengYuDian = free - pending;
        int[] values = [hero.Str, hero.Dex, hero.Vit, hero.Ene];
        Text?[] texts = [StrText, DexText, VitText, EneText];
        for (int i = 0; i < texts.Length; i++)
        {
            Set(texts[i], NumberText.Of(values[i]) + (daiDingDian[i] > 0 ? "<color=#4169e0>+" + NumberText.Of(daiDingDian[i]) + "</color>" : ""));
        }

        Set(ShengYuText, game.Language.GetLanguageText("Text_ShengYuDian") + ": " + NumberText.Of(shengYuDian));
        bool adding = free > 0 && shengYuDian > 0;
        foreach (var button in AddButtons)
        {
            if (button is null)
            {
                continue;
            }

            if (!adding)
            {
                button.GetComponent<OnButtonPressed>()?.DownOver();
            }

            button.GameObject.SetActive(adding);
        }

        bool anyPending = free > 0 && pending > 0;
        Button_QueRen?.GameObject.SetActive(anyPending);
        Button_ChongZhi?.GameObject.SetActive(anyPending);
        ChongZhiButton?.GameObject.SetActive(free <= 0 && hero.Level > 1);
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
