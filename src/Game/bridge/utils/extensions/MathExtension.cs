/// <summary>Arithmetic shorthands.</summary>
public static class MathExtension
{
    /// <summary>
    /// The sign is lost (-3 gives 9); huge values overflow to infinity.
    /// </summary>
    public static float Sqr(this float value) => value * value;
}
