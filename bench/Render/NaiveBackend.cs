using System.Numerics;
using Coilclash.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Coilclash.Engine.Camera;
using Mesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Coilclash.Bench.Render;

/// <summary>
/// The reference the render mode compares our renderer with: raylib's plain way of drawing, one
/// DrawMesh call per enabled renderer with raylib's default material in the renderer's colour,
/// straight onto the window, with no outlines, shadows, lighting or culling. The meshes are the
/// same triangles our renderer draws, at full detail.
/// </summary>
sealed unsafe class NaiveBackend : IPlatformBackend, IDisposable
{
    readonly Dictionary<PrimitiveMesh, Mesh> _meshes = new();
    RlMaterial _material;

    public NaiveBackend() => _material = LoadMaterialDefault();

    public void PollInput(EngineContext context) => context.Screen.SetSize(GetScreenWidth(), GetScreenHeight());

    public void Draw(EngineContext context)
    {
        BeginDrawing();
        var camera = Camera.main;
        ClearBackground(camera is null ? Raylib_cs.Color.Black : ToRaylib(camera.backgroundColor));
        int calls = 0, triangles = 0;
        if (camera is not null)
        {
            var t = camera.transform;
            BeginMode3D(new Camera3D(Mirrored(t.position), Mirrored(t.position + t.forward), Mirrored(t.up), camera.fieldOfView, CameraProjection.Perspective));
            var renderers = context.Registry.Of<MeshRenderer>();
            for (int i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(renderer.DrawnMaterial?.color ?? Coilclash.Engine.Color.white);
                var mesh = MeshOf(renderer.mesh);
                DrawMesh(mesh, _material, GlAxes.ToGl(renderer.transform.localToWorldMatrix));
                calls++;
                triangles += mesh.TriangleCount;
            }
            EndMode3D();
        }
        var stats = RenderFrameStats.Current;
        stats.DrawCalls = stats.Shapes = calls;
        stats.Triangles = triangles;
        EndDrawing();
    }

    Mesh MeshOf(PrimitiveMesh kind)
    {
        if (_meshes.TryGetValue(kind, out var mesh)) return mesh;
        var geometry = PrimitiveGeometry.Build(kind);
        mesh = new Mesh(geometry.VertexCount, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        for (int i = 0; i < geometry.VertexCount; i++) vertices[i] = Mirrored(geometry.Positions[i]);
        geometry.Indices.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        _meshes[kind] = mesh;
        return mesh;
    }

    // The mesh's own points go through the world matrix, which mirrors them into GL's axes.
    static Vector3 Mirrored(Vector3 v) => GlAxes.ToGl(v);

    static Raylib_cs.Color ToRaylib(Coilclash.Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) UnloadMesh(mesh);
        _meshes.Clear();
        UnloadMaterial(_material);
    }
}
