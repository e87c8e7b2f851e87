using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// The templates of the effects pool: "TeXiao/" + every effect name the fights place, each a
/// <see cref="TeXiao"/> whose pool key is its name, over a sprite "TeXiaoSprites/" + name (a placeholder
/// star until the art exists); the strand effects are drawn <see cref="TeXiao.StrandHeight"/> units tall
/// from their origin upwards; and the floating text "TeXiao/TX_Text". Every template is inactive, so the
/// pool parents and places an object before it wakes.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The effect names placed through the effects pool.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "TX_Hit", "TX_Magic", "TX_Fire", "TX_Lighting", "TX_Cold", "TX_Poison", "TX_FanShang", "TX_XiHong", "TX_XiLan",
        "TX_KuangLuan", "TX_ZhongJi", "TX_BaTi", "TX_ShengJi", "TX_DongJie_S", "TX_DongJie_M", "TX_DongJie_B",
        "TX_BaoZha_Fire", "TX_BaoZha_Cold", "TX_BaoZha_Poison",
    ];

    /// <summary>The effects drawn as strands between two points.</summary>
    public static readonly IReadOnlyList<string> StrandNames = ["TX_ShanDianLian"];

    /// <summary>The sprite folder of the effects' pictures.</summary>
    public const string SpriteFolder = "TeXiaoSprites/";

    /// <summary>Registers every effect template and the floating text in the resource store of a world.</summary>
    public static void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (string name in Names)
        {
            resources.RegisterTemplate(TX_Pool.TemplateFolder + name, root => BuildEffect(root, name, strand: false), active: false);
        }

        foreach (string name in StrandNames)
        {
            resources.RegisterTemplate(TX_Pool.TemplateFolder + name, root => BuildEffect(root, name, strand: true), active: false);
        }

        resources.RegisterTemplate(TX_Pool.TemplateFolder + TextTeXiao.PoolKey, BuildText, active: false, ui: true);
    }

    private static void BuildEffect(GameObject root, string name, bool strand)
    {
        root.AddComponent<Animator>();
        root.AddComponent<TeXiao>().PoolID = name;
        string sprite = SpriteFolder + name;
        if (strand)
        {
            // The art is one strand segment; stretched so it spans the template's height above the origin.
            float side = ArtSizes.SizeOf(sprite).y;
            TemplateWidgets.Sprite(root.Transform, "Sprite", sprite, new Vector2(1f, TeXiao.StrandHeight / side),
                new Vector3(0f, TeXiao.StrandHeight / 2f, 0f), 50);
        }
        else
        {
            TemplateWidgets.Sprite(root.Transform, "Sprite", sprite, Vector2.one, Vector3.zero, 50);
        }
    }

    private static void BuildText(GameObject root)
    {
        var rt = TemplateWidgets.Root(root, 60f, 18f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 200;
        root.AddComponent<Animator>();
        var text = root.AddComponent<TextTeXiao>();
        text.BaoJiImage = TemplateWidgets.Image(rt, "BaoJi", 0f, 0f, 36f, 16f, new Color(0.8f, 0f, 0f, 1f));
        text.BaoJiImage.Enabled = false;
        text.WenBenText = TemplateWidgets.Label(rt, "WenBen", 0f, 0f, 60f, 18f, 14, TextAnchor.MiddleCenter);
    }
}
