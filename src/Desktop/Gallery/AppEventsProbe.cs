/*
 * Focus and pause callbacks feed Add, which stamps each line with the frame number and rewrites
 * the label; quitting touches just the store and the log.
 */
using Cindervale.Engine;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;

namespace Cindervale.Desktop.Gallery;

/// <summary>Lists the application notifications it hears; at quit it saves a counter into the store.</summary>
internal sealed class AppEventsProbe : Behaviour
{
    private readonly List<string> _lines = [];

    public Text? Shown { get; set; }

    protected override void OnApplicationFocus(bool hasFocus) => Add(hasFocus ? "focus regained" : "focus lost");

    protected override void OnApplicationPause(bool paused) => Add(paused ? "paused" : "resumed");

    protected override void OnApplicationQuit()
    {
        var store = GameContext.Of(World).Save;
        // A missing key counts as 0, so the first quit saves 1 and a stored 4 becomes 5.
        int count = (store.IsCunZai(AppEventsGallery.QuitKey) ? store.Load<int>(AppEventsGallery.QuitKey) : 0) + 1;
        if (store.Save(AppEventsGallery.QuitKey, count))
        {
            Log.Info(AppEventsGallery.QuitLine);
        }
        else
        {
            Log.Error("app-events: the quit save failed");
        }
    }

    private void Add(string line)
    {
        _lines.Add($"{Time.FrameCount,6}  {line}");
        // One line comes in per call, so dropping one is enough: the 21st pushes out the oldest.
        if (_lines.Count > 20)
        {
            _lines.RemoveAt(0);
        }

        // Lines gather even without a label; one assigned later fills at the next notification.
        if (Shown is not null)
        {
            Shown.Content = string.Join('\n', _lines);
        }
    }
}
