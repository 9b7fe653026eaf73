/*
 * Frame passes as combinable bits; a component whose phases are None is left out of updating.
 */
namespace Velmora.Engine.Scene;

[Flags]
internal enum Phase
{
    None = 0,
    FixedStep = 1,
    Update = 2,
    LateUpdate = 4,
}
