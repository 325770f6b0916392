namespace Coilclash.Engine;

/// <summary>
/// A number of particles emitted at once when a cycle reaches <see cref="time"/>: <see cref="count"/>,
/// or a random number from <see cref="count"/> to <see cref="countMax"/> when that is larger.
/// </summary>
public struct ParticleBurst
{
    public float time;
    public int count;
    public int countMax;

    public ParticleBurst(float time, int count, int countMax = 0)
    {
        this.time = time;
        this.count = count;
        this.countMax = countMax;
    }
}
