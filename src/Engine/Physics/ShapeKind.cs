/*
 * Selects which ShapeProxy fields apply and which geometry routine runs.
 */
namespace Cindervale.Engine.Physics;

internal enum ShapeKind : byte
{
    Circle,
    Box,
    Grid,
}
