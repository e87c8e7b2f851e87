namespace Cindervale.Engine.UI;

/// <summary>Runs the layout of a subtree at once, for code that reads a size right after filling a list.</summary>
public static class LayoutRebuilder
{
    /// <summary>Preferred sizes bottom-up, then sizes and positions top-down, for the subtree of <paramref name="root"/>.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.World.UI.LayoutRunner.Rebuild(root);
    }
}
