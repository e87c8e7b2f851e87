using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The big map: the map camera's picture in a square frame of 700 to 1500 units (clipped inside the screen),
/// the map's name, zoom buttons that step the size by 200 and a close button. The size survives closing.
/// Opening plays "OpenUI" here, closing "CloseUI" (the UI root plays nothing for this panel).
/// </summary>
public class MaxMapUI : Behaviour
{
    public const float MinSize = 700f;

    public const float MaxSize = 1500f;

    public const float Step = 200f;

    public const float ResizeSeconds = 0.2f;

    /// <summary>The map camera, on while the panel is open.</summary>
    public GameObject? MapCamera;

    public Text? BiaoTiText;

    public Button? GuanBiButton;

    public Button? FangDaButton;

    public Button? SuoXiaoButton;

    /// <summary>The picture's frame.</summary>
    public RectTransform? MapRT;

    private float _size = MinSize;
    private Tween? _resize;

    /// <summary>The frame's side.</summary>
    public float MapSize => _size;

    /// <summary>The title from the current map ("MapName_" + its id; empty without a map), the camera on, "OpenUI".</summary>
    public virtual void SetUI()
    {
        var game = GameContext.Find(World);
        if (BiaoTiText is not null)
        {
            string id = game?.Registered<ChangJingManager>()?.ChangJingID ?? "";
            BiaoTiText.Content = id.Length == 0 || game is null ? "" : game.Language.GetLanguageText("MapName_" + id);
        }

        MapCamera?.SetActive(true);
        if (MapRT is not null)
        {
            MapRT.SizeDelta = new Vector2(_size, _size);
        }

        Sound("OpenUI");
    }

    /// <summary>The close button: camera off, panel hidden, "CloseUI".</summary>
    public void GuanBi()
    {
        MapCamera?.SetActive(false);
        GameObject.SetActive(false);
        Sound("CloseUI");
    }

    /// <summary>Zoom in: "OpenUI", 200 more up to 1500.</summary>
    public void FangDa() => Resize(Math.Min(_size + Step, MaxSize));

    /// <summary>Zoom out: "OpenUI", 200 less down to 700.</summary>
    public void SuoXiao() => Resize(Math.Max(_size - Step, MinSize));

    protected override void Awake()
    {
        GuanBiButton?.OnClick.AddListener(GuanBi);
        FangDaButton?.OnClick.AddListener(FangDa);
        SuoXiaoButton?.OnClick.AddListener(SuoXiao);
    }

    protected override void OnDestroy() => _resize?.Kill();

    private void Resize(float size)
    {
        Sound("OpenUI");
        _size = size;
        _resize?.Kill();
        _resize = MapRT?.DoSizeDelta(new Vector2(size, size), ResizeSeconds);
    }

    private void Sound(string name) => GameContext.Find(World)?.UI?.PlayUISE(name);
}
