namespace Coilclash.Engine.Tests.Tweening;

/// <summary>Set-up shared by the tween tests: a headless game whose frames last a round number of seconds.</summary>
public static class TweenTestGame
{
    /// <summary>A test game with frames of <paramref name="frameDelta"/> seconds (0.25 s makes the arithmetic exact).</summary>
    public static TestGame Create(float frameDelta = 0.25f, ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow)
    {
        var game = new TestGame(exceptionPolicy: exceptionPolicy);
        game.Host.FrameDelta = frameDelta;
        // Long test frames must not be cut down to the engine's usual stall limit.
        game.Context.Time.maximumDeltaTime = 1f;
        return game;
    }

    /// <summary>A float the tests tween through <see cref="Tweens.To"/>, with its own identity to kill by.</summary>
    public sealed class Box
    {
        public float Value;

        public Tween To(float endValue, float duration) => Tweens.To(() => Value, v => Value = v, endValue, duration, this);
    }
}
