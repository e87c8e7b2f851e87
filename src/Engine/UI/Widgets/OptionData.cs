using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>One entry of a dropdown: a text and an optional picture.</summary>
public sealed class OptionData
{
    public OptionData(string text = "", Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text { get; set; }

    public Sprite? Image { get; set; }
}
