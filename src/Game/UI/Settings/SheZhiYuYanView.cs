using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the language screen: the front-end backdrop with the game's name, and a frame with the
/// heading, the language drop-down (each language named in its own script) and the OK button.
/// </summary>
public static class SheZhiYuYanView
{
    public const string Name = "SetYuYanUI";

    /// <summary>The keys of the options, in language order.</summary>
    public static readonly string[] OptionKeys = ["Chinese_Toggle", "ChineseTraditional_Toggle", "English_Toggle", "Japanese_Toggle", "Korean_Toggle"];

    public static SheZhiYuYanUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var screen = TitleView.Build<SheZhiYuYanUI>(world, parent, Name);
        var frame = view.Frame("Kuang", screen.Transform, UIView.Centre, new Vector2(0f, -40f), new Vector2(720f, 380f)).Transform;
        KaiShiView.Heading(view, frame, 120f, "Text_XuanZeYuYan");
        var dropdown = view.Dropdown("languageDropdown", frame, UIView.Centre, new Vector2(0f, 20f), new Vector2(480f, 72f));
        var texts = GameContext.Find(world)?.Language;
        dropdown.AddOptions(OptionKeys.Select(key => texts?.GetLanguageText(key) ?? key));
        dropdown.SetValueWithoutNotify((int)(texts?.CurrentLanguage ?? Language.Chinese));
        var language = dropdown.GameObject.AddComponent<LanguageDropdown>();
        language.languageTextNames = OptionKeys;
        screen.languageDropdown = language;
        screen.QueDingButton = view.KeyButton("QueDingButton", frame, UIView.Centre, new Vector2(0f, -110f), new Vector2(280f, 88f), "Text_QueDing", 36);
        return screen;
    }
}
