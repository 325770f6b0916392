/*
 * Tells a load's outcome; anything but None counts as done.
 */
namespace Coilclash.Engine;

public enum AsyncOperationStatus
{
    /// <summary>
    /// Must stay zero, so new handles start pending.
    /// </summary>
    None,
    Succeeded,
    Failed,
}
