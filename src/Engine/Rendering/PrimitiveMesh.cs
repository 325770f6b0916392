namespace Coilclash.Engine;

/// <summary>
/// The built-in shapes a <see cref="MeshRenderer"/> draws, all centred on the object's origin at
/// scale 1: a sphere of diameter 1; a cube of side 1; a cylinder and a cone of diameter 1 and height 2
/// along y (the cone's base at y = -1, its tip at y = +1); a capsule of diameter 1 and height 2 along
/// y; a plane of 10 × 10 in xz and a disc of diameter 1 in xz, both facing +y (seen from above only).
/// </summary>
public enum PrimitiveMesh
{
    Sphere,
    Cube,
    Cylinder,
    Cone,
    Capsule,
    Plane,
    Disc,
}
