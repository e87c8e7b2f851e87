/*
 * Separates layers that fill Data from layers that fill Objects.
 */
namespace Cindervale.Game.GameWorld;

public enum TiledLayerKind
{
    Tiles,
    Objects,
}
