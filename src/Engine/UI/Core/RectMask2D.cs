namespace Cindervale.Engine.UI;

/// <summary>Clips its subtree to its rectangle. Clips nest by intersection, and a clipped-out widget cannot be hit.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform? RectTransform => GameObject.RectTransform;
}
