namespace Coilclash.Bench.Ecs;

// Component records of the ECS benchmark, sized like the game's small value records.

struct Position
{
    public float X;
    public float Y;
    public float Z;
}

struct Velocity
{
    public float X;
    public float Y;
    public float Z;
}

struct Health
{
    public int Value;
}
