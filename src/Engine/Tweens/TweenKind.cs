/*
 * Decides how a TweenRecord reads and writes the value it animates.
 */
namespace Engine.Tweens;

internal enum TweenKind
{
    Move,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    Scale,
    PunchScale,
    ShakePosition,
    Fade,
    Fill,
    Color,
    Float,
}
