using Cindervale.Engine.Audio;
using Cindervale.Engine.Input;
using Cindervale.Engine.Platform;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine;

/// <summary>
/// The host's services for a world. A headless world fills every missing one with a test double; a hosted
/// world must be given all of them.
/// </summary>
public sealed record WorldServices
{
    /// <summary>
    /// The input the host feeds (a <see cref="QueuedInput"/>), latched by the world at the start of each frame;
    /// <see cref="ScriptedInput"/> when headless, an idle queue when a host gives none.
    /// </summary>
    public IInput? Input { get; init; }

    /// <summary>Font metrics for text layout; <see cref="FixedAdvanceMeasurer"/> when headless.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>The engine preferences; <see cref="MemoryPrefs"/> when headless.</summary>
    public IPrefs? Prefs { get; init; }

    /// <summary>Machine services; <see cref="FakeAppServices"/> when headless.</summary>
    public IAppServices? App { get; init; }

    /// <summary>The web client; <see cref="FakeWebClient"/> when headless.</summary>
    public IWebClient? Web { get; init; }

    /// <summary>The sound output; a recording <see cref="NullAudioBackend"/> when headless.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The host's drawing, called in the render phase of hosted frames; without one (always when headless) frames are only built on demand.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>Where the world's log lines go; a <see cref="LogRecorder"/> when headless.</summary>
    public ILogSink? LogSink { get; init; }

    /// <summary>The logical render width in pixels.</summary>
    public int ScreenWidth { get; init; } = 1920;

    /// <summary>The logical render height in pixels.</summary>
    public int ScreenHeight { get; init; } = 1080;
}
