using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The HUD's minimap frame: the map's name, the picture of the map camera, the button to the big map and the
/// fold, which hides the picture at once and shrinks the frame, or grows it back and shows the picture when
/// the resize completes.
/// </summary>
public class MiniMap : Behaviour
{
    public const float FoldSeconds = 0.1f;

    public static readonly Vector2 FoldedSize = new(204f, 50f);

    public static readonly Vector2 OpenSize = new(204f, 232f);

    /// <summary>The frame.</summary>
    public RectTransform? MapRT;

    /// <summary>The map picture.</summary>
    public GameObject? MapGO;

    public Button? MapButton;

    public Button? SuoFangButton;

    public Text? MapNameText;

    private Tween? _resize;

    /// <summary>The map's name on the frame.</summary>
    public void SetMapName(string name)
    {
        if (MapNameText is not null)
        {
            MapNameText.Content = name ?? "";
        }
    }

    /// <summary>The fold: shown content hides at once and the frame folds; else the frame unfolds and the content shows at its end.</summary>
    public void SuoFang()
    {
        _resize?.Kill();
        if (MapGO is { ActiveSelf: true } content)
        {
            content.SetActive(false);
            _resize = MapRT?.DoSizeDelta(FoldedSize, FoldSeconds);
        }
        else if (MapRT is { } frame)
        {
            _resize = frame.DoSizeDelta(OpenSize, FoldSeconds).OnComplete(() => MapGO?.SetActive(true));
        }
    }

    protected override void Awake()
    {
        MapButton?.OnClick.AddListener(() => GameContext.Find(World)?.UI?.OpenCloseMaxMapUI(true));
        SuoFangButton?.OnClick.AddListener(SuoFang);
    }

    protected override void OnDestroy() => _resize?.Kill();
}
