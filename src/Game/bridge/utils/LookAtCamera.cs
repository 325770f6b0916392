namespace Modules.Utils;

/// <summary>Keeps its object turned towards the scene's main camera (labels, sprites that face the player).</summary>
public sealed class LookAtCamera : Behaviour
{
    Camera? _camera;

    protected override void Start() => _camera = Camera.main;

    protected override void Update()
    {
        if (!IsAlive(_camera)) return;
        transform.LookAt(_camera!.transform.position);
    }
}
