namespace Coilclash.Content.Showcase;

/// <summary>Drives its object around a circle on the ground, facing the way it goes.</summary>
public sealed class Orbiter : Behaviour
{
    public float radius = 6f;
    public float speed = 0.6f;
    public float height = 0.5f;

    protected override void Update()
    {
        float angle = Time.time * speed;
        var position = new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
        var ahead = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        transform.position = position;
        transform.rotation = Quaternion.LookRotation(ahead);
    }
}
