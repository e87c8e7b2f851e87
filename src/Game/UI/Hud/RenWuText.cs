using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A row of a text column (the quest tracker's rows, the NPC panel's column): one text that wraps at the
/// row's width, the row growing with it. Pooled under <see cref="PoolKey"/>; its subclasses (the NPC panel's
/// buttons and reward rows) return to their own keys. <see cref="OnCreated"/> runs once, when the row
/// first wakes: a subclass wires its tap there.
/// </summary>
public class RenWuText : Behaviour
{
    /// <summary>The pool of the plain text row.</summary>
    public const string PoolKey = "RenWuText";

    /// <summary>Every row's ink.</summary>
    public static readonly Color WenBenYanSe = new(0.15f, 0.15f, 0.15f, 1f);

    /// <summary>The row's text.</summary>
    public Text? wenBenText;

    /// <summary>The pool this row returns to.</summary>
    public virtual string Key => PoolKey;

    /// <summary>Sets the text, its size and the rows' ink; rich-text tags are read only when asked.</summary>
    public void SetNeiRong(string? text, int fontSize, bool richText = true)
    {
        if (wenBenText is not { } shown)
        {
            return;
        }

        shown.RichText = richText;
        shown.Content = text ?? "";
        shown.FontSize = fontSize;
        shown.Color = WenBenYanSe;
    }

    /// <summary>Hides the row and returns it to its pool.</summary>
    public virtual void YinCang() => PooledRows.Return(World, Key, GameObject);

    /// <summary>Runs once when the row is created; the plain row has nothing to wire.</summary>
    protected virtual void OnCreated()
    {
    }

    protected override void Awake() => OnCreated();
}
