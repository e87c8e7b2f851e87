namespace Cindervale.Game.Foundation;

/// <summary>What stands at a path of the save folder, judged without following a symbolic link.</summary>
public enum SaveEntryKind
{
    Missing,

    /// <summary>A regular file: the only kind the store reads, writes or narrows.</summary>
    File,

    /// <summary>A symbolic link (to anything, or to nothing).</summary>
    Link,

    Directory,

    /// <summary>A pipe, a socket or a device.</summary>
    Special,
}
