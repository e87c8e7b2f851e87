/*
 * Names three contact event kinds; Exit is the default, zero.
 */
namespace Cindervale.Engine.Physics;

internal enum ContactKind
{
    Exit,
    Enter,
    Stay,
}
