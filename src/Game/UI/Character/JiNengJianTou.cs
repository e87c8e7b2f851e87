using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// An arrow of the skill tree (pool "JiNengJianTou"): from its cell's centre towards a prerequisite. Each
/// draw grows it from a 64 × 64 stub to its length in 0.3 s and fades it to full or half brightness in 0.5 s.
/// </summary>
public class JiNengJianTou : Behaviour
{
    /// <summary>The pool of every arrow.</summary>
    public const string PoolKey = "JiNengJianTou";

    /// <summary>The arrow's width, and the length it grows from.</summary>
    public const float KuanDu = 64f;

    public RectTransform? jianTouRect;
    public Image? jianTouImage;

    private Tween? _grow;
    private Tween? _fade;

    /// <summary>Draws the arrow at a length and a rotation (degrees, anticlockwise, 0 up), bright when its skill is learned.</summary>
    public void SetJianTou(float h, float zr, bool learned)
    {
        if (jianTouRect is not { } rect)
        {
            return;
        }

        _grow?.Kill();
        rect.SizeDelta = new Vector2(KuanDu, KuanDu);
        rect.LocalEulerAngles = new Vector3(0f, 0f, zr);
        _grow = rect.DoSizeDelta(new Vector2(KuanDu, h), 0.3f);
        float v = learned ? 1f : 0.5f;
        SetColor(new Color(v, v, v, 1f));
    }

    /// <summary>Fades the arrow to a colour in 0.5 s.</summary>
    public void SetColor(Color color)
    {
        if (jianTouImage is { } image)
        {
            _fade?.Kill();
            _fade = image.DoColor(color, 0.5f);
        }
    }

    /// <summary>Hides the arrow and returns it to the pool.</summary>
    public void YinCang()
    {
        _grow?.Kill();
        _fade?.Kill();
        PooledRows.Return(World, PoolKey, GameObject);
    }

    protected override void Awake()
    {
        jianTouRect ??= GameObject.RectTransform;
        jianTouImage ??= GetComponent<Image>();
    }
}
