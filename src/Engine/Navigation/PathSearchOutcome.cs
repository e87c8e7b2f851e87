/*
 * Names the three results a path search can end with.
 */
namespace Cindervale.Engine.Navigation;

internal enum PathSearchOutcome
{
    Found,
    NoRoute,
    TooFar,
}
