namespace Coilclash.Engine;

/// <summary>
/// How finely a round shape is drawn. Shapes that cover few pixels get the reduced mesh: on a
/// software rasteriser small triangles cost as much as big ones, and at that size the difference
/// does not show.
/// </summary>
internal enum MeshDetail
{
    Full,
    Reduced,
}
