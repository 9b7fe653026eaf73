/*
 * Carries what a probe found: size in pixels, length in seconds.
 */
namespace Velmora.Engine.Video;

internal sealed record VideoFormat(int Width, int Height, float Length);
