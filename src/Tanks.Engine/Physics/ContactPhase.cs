/*
 * Tells apart the beginning, the continuing and the end of a contact.
 */
namespace Tanks.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
