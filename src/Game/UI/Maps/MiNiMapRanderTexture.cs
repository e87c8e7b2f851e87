using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The map camera's picture: at creation a render texture of <see cref="RT_X"/> × <see cref="RT_Y"/> becomes the
/// camera's target (clearing depth only, so the texture starts transparent) and is shown by the raw image. The
/// camera keeps itself over the hero (<see cref="MapCameraFollow"/>).
/// </summary>
public class MiNiMapRanderTexture : Behaviour
{
    public RawImage? rawImage;

    /// <summary>The map camera.</summary>
    public Camera? cam;

    public int RT_X = 256;

    public int RT_Y = 256;

    private RenderTexture? _texture;

    /// <summary>The texture made at creation.</summary>
    public RenderTexture? Texture => _texture;

    protected override void Awake()
    {
        _texture = new RenderTexture(RT_X, RT_Y);
        if (rawImage is not null)
        {
            rawImage.Texture = _texture;
        }

        if (cam is not null)
        {
            cam.TargetTexture = _texture;
            cam.ClearMode = CameraClearMode.DepthOnly;
        }
    }
}
