namespace Cindervale.Engine.UI;

/// <summary>The UI test driver refused an action a player could not do; the message carries the reason and the tree dump.</summary>
public sealed class UITestException : Exception
{
    public UITestException(string reason, string treeDump)
        : base(reason + "\n" + treeDump)
    {
        Reason = reason;
        TreeDump = treeDump;
    }

    public string Reason { get; }

    public string TreeDump { get; }
}
