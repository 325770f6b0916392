/*
 * Checks that the static RenderSettings read and write the settings of the engine that is current,
 * and that out-of-range values are clamped when set. Creating a TestGame makes its engine current,
 * so each test starts from default settings.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void Each_engine_Should_keep_its_own_settings()
    {
        using var first = new TestGame();
        var firstContext = first.Context;
        RenderSettings.ambientLight = Color.red;
        var defaultAmbient = new RenderEnvironment().AmbientLight;

        using (var second = new TestGame())
        {
            Assert.Equal(defaultAmbient, RenderSettings.ambientLight);
            RenderSettings.ambientLight = Color.blue;
        }

        // The second game is gone by now, so the first is made current by hand. Locals are
        // disposed in reverse order, which ends this scope before the first game itself is
        // disposed.
        using var _ = firstContext.MakeCurrent();
        Assert.Equal(Color.red, RenderSettings.ambientLight);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(4f, 1f)]
    public void Shadow_strength_Should_stay_between_0_and_1(float set, float expected)
    {
        using var game = new TestGame();
        RenderSettings.shadowStrength = set;
        Assert.Equal(expected, RenderSettings.shadowStrength);
    }

    [Fact]
    public void Fog_density_Should_not_go_below_0()
    {
        using var game = new TestGame();
        RenderSettings.fogDensity = -2f;
        Assert.Equal(0f, RenderSettings.fogDensity);
    }
}
