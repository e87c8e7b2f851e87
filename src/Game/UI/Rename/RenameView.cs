/*
 * Builds the name dialog's object tree and wires its texts, field and buttons into a BianJiNameUI
 * component, which checks the input and runs the callback. Build returns that component still
 * hidden; the caller shows it and then calls SetUI, which supplies the title and hint texts not
 * set here.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The view of the name dialog: a modal layer over the panels with title, hint, the field and two buttons.</summary>
public static class RenameView
{
    public const string Name = "BianJiNameUI";

    /// <summary>Builds the dialog under the parent, hidden.</summary>
    public static BianJiNameUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        string T(string key) => GameContext.Of(world).Language.GetLanguageText(key);
        var layer = view.ModalLayer(Name, parent, UILayers.NameDialog, UIColors.Veil, active: false);
        // Awake of this component adds click listeners only to buttons already assigned, so both
        // must be set before it runs; the layer stays inactive while they are filled in.
        var dialog = layer.GameObject.AddComponent<BianJiNameUI>();
        var frame = view.Frame("Kuang", layer.Transform, UIView.Centre, Vector2.zero, new Vector2(720f, 440f));
        dialog.biaoTiText = view.Text("biaoTiText", frame, UIView.Top, new Vector2(0f, -20f), new Vector2(640f, 60f), 36, UIColors.Title, TextAnchor.MiddleCenter);
        dialog.tiShiText = view.Text("tiShiText", frame, UIView.Top, new Vector2(0f, -90f), new Vector2(640f, 60f), 26, UIColors.Body, TextAnchor.MiddleCenter);
        var box = view.Image("ShuRuKuang", frame, UIView.Centre, new Vector2(0f, 10f), new Vector2(560f, 72f), new Color(0.2f, 0.19f, 0.17f, 1f), catchesPointer: true);
        var hint = view.FillText("Placeholder", box.Transform, 30, new Color(0.5f, 0.5f, 0.5f, 1f), TextAnchor.MiddleLeft, 14f);
        // The same language key is the refusal tip when OK is pressed on an empty field.
        hint.Content = T("TS_ShuRuNeiRong");
        var shown = view.FillText("Text", box.Transform, 30, UIColors.Body, TextAnchor.MiddleLeft, 14f);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = shown;
        field.Placeholder = hint;
        dialog.ShuRuKuang = field;
        // Offsets of -150 and 150 with widths of 220 leave 300 - 220 = 80 units between the two
        // buttons.
        dialog.QueDingButton = view.Button("QueDingButton", frame, UIView.Bottom, new Vector2(-150f, 40f), new Vector2(220f, 70f), out var ok, 30);
        ok.Content = T("Text_QueDing");
        dialog.QuXiaoButton = view.Button("QuXiaoButton", frame, UIView.Bottom, new Vector2(150f, 40f), new Vector2(220f, 70f), out var cancel, 30);
        cancel.Content = T("Text_QuXiao");
        return dialog;
    }
}
