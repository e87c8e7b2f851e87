/*
 * Pins when listener changes take effect: an invoke runs the listeners it began with, in the order
 * they were added.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void ListenersRunInOrderAndChangesDuringAnInvokeCountFromTheNext()
    {
        var e = new UIEvent<int>();
        var log = new List<string>();
        void Late(int v) => log.Add("late " + v);
        void Second(int v) => log.Add("second " + v);
        e.AddListener(v =>
        {
            log.Add("first " + v);
            e.AddListener(Late);
            e.RemoveListener(Second);
        });
        e.AddListener(Second);

        e.Invoke(1);
        Assert.Equal(["first 1", "second 1"], log);

        log.Clear();
        // The first listener adds Late again during this invoke, yet "late 2" may be logged only
        // once.
        e.Invoke(2);
        Assert.Equal(["first 2", "late 2"], log);

        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(0, e.ListenerCount);
        Assert.Equal(["first 2", "late 2"], log);
    }
}
