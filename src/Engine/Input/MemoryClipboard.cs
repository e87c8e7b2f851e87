namespace Cindervale.Engine.Input;

/// <summary>A clipboard kept in memory: the headless default and the fallback when the system has none.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; set; }

    public string? GetText() => Text;

    public void SetText(string text) => Text = text;
}
