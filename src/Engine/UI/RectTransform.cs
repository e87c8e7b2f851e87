namespace Cindervale.Engine.UI;

/// <summary>
/// The transform of a UI object, made by <see cref="World.CreateUIObject"/>. The anchor and size fields and
/// their layout formulas belong to the UI toolkit and are added with it.
/// </summary>
public class RectTransform : Transform
{
    internal RectTransform()
    {
    }
}
