namespace Cindervale.Desktop.Drawing;

/// <summary>How a stand-in for missing art is drawn, so items, creatures, icons and tiles look different.</summary>
internal enum PlaceholderShape
{
    /// <summary>Items.</summary>
    Diamond,

    /// <summary>Monsters and pets.</summary>
    Circle,

    /// <summary>The hero and equipment worn on the figure.</summary>
    Capsule,

    /// <summary>Skill, buff and profession icons.</summary>
    FramedSquare,

    /// <summary>Chests and gathering nodes.</summary>
    Triangle,

    /// <summary>Effects.</summary>
    Star,

    /// <summary>Emotes.</summary>
    SmallCircle,

    /// <summary>Tileset images.</summary>
    GridSquare,

    /// <summary>Anything else.</summary>
    CrossedSquare,
}
