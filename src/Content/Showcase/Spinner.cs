namespace Coilclash.Content.Showcase;

/// <summary>Turns its object around the world up axis, and bobs it gently.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 45f;
    public float bobHeight;
    Vector3 _start;

    protected override void Start() => _start = transform.position;

    protected override void Update()
    {
        transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
        if (bobHeight > 0f) transform.position = _start + new Vector3(0f, MathF.Sin(Time.time * 2f) * bobHeight, 0f);
    }
}
