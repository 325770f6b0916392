namespace Coilclash.Engine;

/// <summary>The outline a collider leaves on the ground plane.</summary>
internal enum FootprintKind
{
    Circle,
    Box,
    Capsule,
}
