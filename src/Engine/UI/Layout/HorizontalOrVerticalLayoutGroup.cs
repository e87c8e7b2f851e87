namespace Cindervale.Engine.UI;

/// <summary>
/// Children in a row or a column, separated by <see cref="Spacing"/>. Child sizes come from each child's own
/// rect unless <see cref="ChildControlWidth"/> or <see cref="ChildControlHeight"/> is on, in which case the
/// group sets them to the children's preferred sizes. The preferred size is the padding plus the children's
/// sizes plus the spacing.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    private protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private protected override float CalculatePreferred(int axis)
    {
        float total = 0f;
        bool along = axis == MainAxis;
        for (int i = 0; i < _children.Count; i++)
        {
            float size = LayoutUtility.ChildSize(_children[i], axis, Controls(axis));
            total = along ? total + size : MathF.Max(total, size);
        }

        if (along && _children.Count > 1)
        {
            total += Spacing * (_children.Count - 1);
        }

        return total + PaddingTotal(axis);
    }

    internal override void SetLayout(int axis)
    {
        if (Own is not { } own)
        {
            return;
        }

        bool control = Controls(axis);
        float inner = LayoutUtility.Along(own.Size, axis) - PaddingTotal(axis);
        float factor = AlignmentFactor(axis);
        if (axis == MainAxis)
        {
            float required = PreferredSizeAlong(axis) - PaddingTotal(axis);
            float offset = PaddingStart(axis) + (inner - required) * factor;
            for (int i = 0; i < _children.Count; i++)
            {
                float size = LayoutUtility.ChildSize(_children[i], axis, control);
                SetChildAlongAxis(_children[i], axis, offset, size, control);
                offset += size + Spacing;
            }

            return;
        }

        for (int i = 0; i < _children.Count; i++)
        {
            float size = LayoutUtility.ChildSize(_children[i], axis, control);
            SetChildAlongAxis(_children[i], axis, PaddingStart(axis) + (inner - size) * factor, size, control);
        }
    }
}
