/*
 * Checks the static Misc helpers: vibration that obeys the setting, the pointer position as a
 * fraction of the screen, and releasing a particle effect from its parent. The constructor
 * subscribes _played to the haptics of the test's own game, so the vibration tests can compare the
 * exact patterns and their order.
 */
using Modules.VibroService;

namespace Coilclash.Game.Tests.bridge.utils;

public class MiscTests : IDisposable
{
    readonly TestGame _game = new();
    readonly List<HapticPattern> _played = new();

    /// <summary>
    /// Field initializers run before the constructor body, so both the game and the list exist when
    /// the handler is attached.
    /// </summary>
    public MiscTests() => _game.Context.Platform.Haptics.Played += _played.Add;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PlayVibro_Should_be_silent_before_the_setting_has_loaded()
    {
        // The stored preference says on, yet no VibroSettings has been created, so PlayVibro must
        // not fall back on reading the preference itself.
        PlayerPrefs.SetInt(VibroSettings.VibroEnabledKey, 1);

        Misc.PlayVibro(HapticPattern.HeavyImpact);

        Assert.Empty(_played);
        Assert.Equal(0, _game.Context.Platform.Haptics.PlayedCount);
    }

    [Fact]
    public void PlayVibro_Should_play_the_pattern_while_vibration_is_on_and_nothing_while_it_is_off()
    {
        // Creating the settings is what loads the value; with nothing stored by this test,
        // vibration starts switched on.
        var settings = new VibroSettings();

        Misc.PlayVibro(HapticPattern.Success);
        Misc.PlayVibro(HapticPattern.SoftImpact);
        settings.SetVibro(false);
        Misc.PlayVibro(HapticPattern.Failure);
        settings.SetVibro(true);
        Misc.PlayVibro(HapticPattern.MediumImpact);

        Assert.Equal([HapticPattern.Success, HapticPattern.SoftImpact, HapticPattern.MediumImpact], _played);
    }

    /// <summary>
    /// On a 1280 by 720 screen, (640, 180) gives 640 / 1280 = 0.5 and 180 / 720 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(640f, 180f, 0.5f, 0.25f)]
    [InlineData(1280f, 720f, 1f, 1f)]
    public void FingerPos_Should_be_the_pointer_as_a_fraction_of_the_screen(float x, float y, float ex, float ey)
    {
        _game.Context.Screen.SetSize(1280, 720);
        _game.Host.Pointer.MoveTo(new Vector2(x, y));
        _game.Step();

        Assert.Equal(new Vector2(ex, ey), Misc.FingerPos);
    }

    [Fact]
    public void DetachAndPlay_Should_unparent_the_effect_where_it_stands_and_play_it()
    {
        var parent = new GameObject("dragon");
        parent.transform.position = new Vector3(10f, 0f, 5f);
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var effectObject = new GameObject("burst", parent.transform);
        // Under a moved and turned parent the local and world positions differ, so a detach that
        // kept the local one would shift the effect and fail the distance check.
        effectObject.transform.localPosition = new Vector3(0f, 1f, 2f);
        var effect = effectObject.AddComponent<ParticleSystem>();
        // The effect is kept stopped, so isPlaying at the end can only come from DetachAndPlay.
        effect.playOnAwake = false;
        effect.Stop();
        var worldPosition = effectObject.transform.position;

        Misc.DetachAndPlay(effect);
        // Destroying a parent takes its children along, so the effect survives only if it was
        // really detached.
        EngineObject.DestroyImmediate(parent);

        Assert.Null(effectObject.transform.parent);
        Assert.False(effectObject.IsDestroyed);
        Assert.True(Vector3.Distance(worldPosition, effectObject.transform.position) < 1e-4f);
        Assert.True(effect.isPlaying);
    }

    [Fact]
    public void DetachAndPlay_without_an_effect_Should_do_nothing()
    {
        Misc.DetachAndPlay(null);
        // A destroyed component is still a non-null C# reference, so this is a separate case from
        // null. Both pass by not throwing.
        var gone = new GameObject("gone").AddComponent<ParticleSystem>();
        EngineObject.DestroyImmediate(gone.gameObject);
        Misc.DetachAndPlay(gone);
    }
}
