using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>The interface's colours: frames, their edges, texts and the veils behind modal layers.</summary>
public static class UIColors
{
    /// <summary>A panel's body: dark and nearly opaque.</summary>
    public static readonly Color Panel = new(0.10f, 0.09f, 0.08f, 0.94f);

    /// <summary>The edge round a panel or a dialog.</summary>
    public static readonly Color Edge = new(0.62f, 0.50f, 0.28f, 1f);

    /// <summary>A title's ink.</summary>
    public static readonly Color Title = new(1f, 0.86f, 0.52f, 1f);

    /// <summary>A body text's ink.</summary>
    public static readonly Color Body = new(0.95f, 0.94f, 0.90f, 1f);

    /// <summary>A button's face.</summary>
    public static readonly Color ButtonFace = new(0.42f, 0.30f, 0.14f, 1f);

    /// <summary>The veil behind a forced dialog or the waiting overlay: the game stays visible but out of reach.</summary>
    public static readonly Color Veil = new(0f, 0f, 0f, 0.55f);

    /// <summary>The loading screen's backdrop.</summary>
    public static readonly Color Backdrop = new(0.05f, 0.05f, 0.07f, 0.96f);

    /// <summary>The track under a bar's fill.</summary>
    public static readonly Color Track = new(0.18f, 0.16f, 0.14f, 1f);

    /// <summary>The loading bar's fill.</summary>
    public static readonly Color LoadingFill = new(0.95f, 0.66f, 0.22f, 1f);

    /// <summary>A banner's or a toast's strip.</summary>
    public static readonly Color Strip = new(0.06f, 0.05f, 0.05f, 0.78f);

    /// <summary>The error tip's ink.</summary>
    public static readonly Color Error = new(1f, 0.36f, 0.30f, 1f);

    /// <summary>An input field's, a drop-down's and a toggle box's face.</summary>
    public static readonly Color Field = new(0.92f, 0.90f, 0.84f, 1f);

    /// <summary>The ink of what is typed into a field.</summary>
    public static readonly Color FieldInk = new(0.12f, 0.10f, 0.08f, 1f);

    /// <summary>A field's hint, shown while it is empty.</summary>
    public static readonly Color Hint = new(0.48f, 0.45f, 0.40f, 1f);

    /// <summary>A toggle's check mark.</summary>
    public static readonly Color Check = new(0.78f, 0.42f, 0.10f, 1f);

    /// <summary>The black screen of the unattended auto-battle.</summary>
    public static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>The face of a link to a page: barely there, so the label reads as a link.</summary>
    public static readonly Color Link = new(0.30f, 0.22f, 0.12f, 0.55f);
}
