using System.Globalization;

namespace Cindervale.Engine.UI;

/// <summary>
/// Settings for a whole subtree: the alpha multiplies down the tree, and interactable and raycast blocking
/// combine with AND over every enabled group above a widget.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    internal override string? DumpState => string.Create(
        CultureInfo.InvariantCulture,
        $"alpha {_alpha}{(Interactable ? string.Empty : ", not interactable")}{(BlocksRaycasts ? string.Empty : ", no raycasts")}");
}
