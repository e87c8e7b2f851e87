using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A row of the leaderboard panel: rank, avatar, nickname, profession, level and score, framed and coloured
/// by rank (first, second and third in the unique, set and rare colours, the rest white), or the empty row
/// ("?" and "??"). The nickname and the score come from the server and are shown with rich text off.
/// </summary>
public class PaiMingTiao : Behaviour
{
    public Image? KuangImage;

    /// <summary>The frames of the first, second and third place (the third is every other row's too).</summary>
    public Sprite?[] KuangZiSprites = [];

    /// <summary>The avatar widget.</summary>
    public TouXiangUI? TouXiang;

    /// <summary>The avatar's frame image.</summary>
    public Image? TouXiangImage;

    public Text? MingCiText;

    public Text? NiChengText;

    public Text? ZhiYeText;

    public Text? LevelText;

    public Text? ChengJiText;

    private Color _colour = Color.white;

    /// <summary>The row's colour now.</summary>
    public Color Colour => _colour;

    /// <summary>True while the row shows an entry.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>The colour of a rank: 1 unique, 2 set, 3 rare, any other white.</summary>
    public static Color ColourOf(int rank) => rank switch
    {
        1 => GetColor.GetItemQuaColor(ItemQuality.Unique),
        2 => GetColor.GetItemQuaColor(ItemQuality.Sets),
        3 => GetColor.GetItemQuaColor(ItemQuality.Rare),
        _ => Color.white,
    };

    /// <summary>Fills the row with an entry: its rank (its place in the reply), record and score as received.</summary>
    public void SetUI(int rank, PaiMingXinXi record, string score)
    {
        IsFilled = true;
        Paint(rank, ColourOf(rank));
        TouXiang?.SetTouXiang(record.XingXiang, 0, 0);
        SetText(NiChengText, record.NiCheng ?? "");
        SetText(MingCiText, NumberText.Of(rank));
        var texts = GameContext.Find(World)?.Language;
        SetText(ZhiYeText, texts?.GetLanguageText("ZhiYeName_" + NumberText.Of(record.ZhiYeID)) ?? "");
        SetText(LevelText, NumberText.Of(record.Level));
        SetText(ChengJiText, score ?? "");
    }

    /// <summary>The empty row: white, the third frame, no avatar, "??" and rank "?".</summary>
    public void Init()
    {
        IsFilled = false;
        Paint(0, Color.white);
        TouXiang?.SetTouXiang(null, 0, 0);
        SetText(NiChengText, "??");
        SetText(MingCiText, "?");
        SetText(ZhiYeText, "??");
        SetText(LevelText, "??");
        SetText(ChengJiText, "??");
    }

    protected override void Awake()
    {
        // Names and scores are the server's text: never read as markup.
        if (NiChengText is not null)
        {
            NiChengText.RichText = false;
        }

        if (ChengJiText is not null)
        {
            ChengJiText.RichText = false;
        }
    }

    private void Paint(int rank, Color colour)
    {
        _colour = colour;
        if (KuangImage is not null)
        {
            int frame = rank is 1 or 2 ? rank - 1 : 2;
            if (frame < KuangZiSprites.Length)
            {
                KuangImage.Sprite = KuangZiSprites[frame];
            }

            KuangImage.Color = colour;
        }

        if (TouXiangImage is not null)
        {
            TouXiangImage.Color = colour;
        }

        foreach (var text in new[] { MingCiText, NiChengText, ZhiYeText, LevelText, ChengJiText })
        {
            if (text is not null)
            {
                text.Color = colour;
            }
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
