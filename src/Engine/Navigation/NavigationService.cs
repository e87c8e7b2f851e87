namespace Cindervale.Engine.Navigation;

/// <summary>The world's path-finding settings, reached as <c>World.Navigation</c>.</summary>
public sealed class NavigationService
{
    internal NavigationService()
    {
    }

    /// <summary>The grid seekers plan over (the map loader sets it); null plans straight lines.</summary>
    public NavGrid? Grid { get; set; }
}
