/*
 * Checks the controls of a particle system: Play, Stop, Clear, playOnAwake, enabling and
 * disabling, copying from a template, and reaching the systems below it. Most tests start from
 * Looping, a steady emitter whose particle count follows directly from the number of frames run.
 * They use a control, run more frames, and compare the count, the clock and the playing state.
 */
namespace Coilclash.Engine.Tests.Particles;

public class ParticlePlaybackTests : IDisposable
{
    readonly TestGame _game = ParticleFixture.NewGame();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Emits one particle per frame, and each lives eight frames. The extra settings are applied
    /// last so that they override these, and still before Create activates the object, which
    /// matters for playOnAwake.
    /// </summary>
    static ParticleSystem Looping(Action<ParticleSystem>? more = null, Transform? parent = null, string name = "fx")
        => ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.emissionRate = 16f;
            s.startLifetime = 0.5f;
            more?.Invoke(s);
        }, parent, name);

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, false)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, true)]
    public void Stop_Should_end_emission_and_either_let_the_particles_finish_or_clear_them(ParticleSystemStopBehavior behavior, bool clears)
    {
        var system = Looping();
        _game.RunFrames(20);
        int before = system.particleCount;
        Assert.True(before > 0);

        system.Stop(stopBehavior: behavior);
        Assert.False(system.isPlaying);
        Assert.False(system.isEmitting);
        Assert.True(system.isStopped);
        Assert.Equal(clears ? 0 : before, system.particleCount);
        // IsAlive goes by the remaining particles too, so a stopped system stays alive until they
        // have died.
        Assert.Equal(!clears, system.IsAlive());

        int previous = system.particleCount;
        // Eight frames equal the 0.5 s lifetime, so even the youngest particle is gone at the end.
        for (int i = 0; i < 8; i++)
        {
            _game.Step();
            Assert.True(system.particleCount <= previous);
            previous = system.particleCount;
        }
        Assert.Equal(0, system.particleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Play_after_Stop_Should_start_a_fresh_cycle_with_its_bursts()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.startLifetime = 10f;
            s.bursts.Add(new ParticleBurst(0f, 2));
        });
        _game.RunFrames(5);
        Assert.Equal(2, system.particleCount);

        system.Stop();
        // Stop sets the clock back at once, without a frame, and leaves the two particles in
        // place.
        Assert.Equal(0f, system.time);
        system.Play();
        system.Play(); // already playing: no restart, no second burst
        _game.Step();
        // Two particles from before the stop and two from the new cycle's burst. A restart by the
        // second Play must not add more.
        Assert.Equal(4, system.particleCount);
        Assert.Equal(ParticleFixture.Frame, system.time, 5);
    }

    [Fact]
    public void Clear_Should_remove_the_particles_and_a_playing_system_Should_carry_on_emitting()
    {
        var system = Looping();
        _game.RunFrames(6);
        Assert.True(system.particleCount > 0);

        system.Clear();
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isPlaying);
        _game.Step();
        // Clearing leaves the emission running, so the next frame brings its one particle as
        // usual.
        Assert.Equal(1, system.particleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayOnAwake_Should_decide_whether_the_first_enable_starts_playing(bool playOnAwake)
    {
        var system = Looping(s => s.playOnAwake = playOnAwake);
        Assert.Equal(playOnAwake, system.isPlaying);
        _game.RunFrames(4);
        Assert.Equal(playOnAwake ? 4 : 0, system.particleCount);

        // Play works whichever way the system began: it starts a waiting one and leaves a playing
        // one playing.
        system.Play();
        Assert.True(system.isPlaying);
    }

    [Fact]
    public void Enabling_again_Should_not_restart_a_stopped_system()
    {
        var system = Looping();
        _game.RunFrames(2);
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);

        system.gameObject.SetActive(false);
        // The object was already enabled once inside Create, so playOnAwake no longer applies
        // here.
        system.gameObject.SetActive(true);
        _game.RunFrames(4);
        Assert.False(system.isPlaying);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void A_disabled_system_or_inactive_object_Should_neither_simulate_nor_be_listed_for_drawing_and_Should_continue_when_enabled()
    {
        // With a 10 s lifetime no particle dies in this test, so a changed count can come from
        // emission alone.
        var system = Looping(s => s.startLifetime = 10f);
        // Fetched once and asked again after each change, so the list itself has to keep up with
        // systems that come and go.
        var drawn = _game.Context.Registry.Of<ParticleSystem>();
        _game.RunFrames(4);
        Assert.Equal(4, system.particleCount);

        system.enabled = false;
        _game.RunFrames(8);
        Assert.Equal(4, system.particleCount);
        Assert.False(drawn.Contains(system));

        // No frame runs between these two lines, so the count stays at 4 while the test moves from
        // a disabled component to an inactive object.
        system.enabled = true;
        system.gameObject.SetActive(false);
        _game.RunFrames(8);
        Assert.Equal(4, system.particleCount);
        Assert.False(drawn.Contains(system));

        system.gameObject.SetActive(true);
        Assert.True(drawn.Contains(system));
        _game.RunFrames(4);
        Assert.Equal(8, system.particleCount);
        // Four frames before and four after. The 16 frames spent switched off add neither time nor
        // particles.
        Assert.Equal(8 * ParticleFixture.Frame, system.time, 5);
    }

    [Fact]
    public void A_copy_of_a_template_Should_bring_its_own_settings_and_play_on_its_first_enable()
    {
        var template = GameObject.CreateTemplate("bonus burst");
        var original = template.AddComponent<ParticleSystem>();
        original.loop = false;
        original.emissionRate = 0f;
        original.startLifetime = 2f;
        original.startSpeed = 0f;
        original.startColorMax = Color.red;
        original.colorOverLifetime.enabled = true;
        original.bursts.Add(new ParticleBurst(0f, 6));

        var copy = EngineObject.Instantiate(template, new Vector3(2f, 0f, 0f), Quaternion.Identity).GetComponent<ParticleSystem>()!;
        // Changing the copy's burst list and colour module must leave the template as it was, so
        // both have to be copied and not shared.
        copy.bursts.Add(new ParticleBurst(0.1f, 1));
        copy.colorOverLifetime.enabled = false;
        Assert.Single(original.bursts);
        Assert.True(original.colorOverLifetime.enabled);
        Assert.Equal(Color.red, copy.startColorMax);

        Assert.True(copy.isPlaying);
        Assert.False(original.isPlaying);
        _game.Step();
        // One step reaches 0.0625 s, so the burst of 6 at time 0 is out but the one added at 0.1 s
        // is not.
        Assert.Equal(6, copy.particleCount);
        Assert.All(copy.LiveParticles.ToArray(), p => Assert.Equal(2f, p.Position.X, 4));
    }

    [Fact]
    public void WithChildren_Should_reach_the_systems_below_including_inactive_ones()
    {
        var root = Looping(s => s.playOnAwake = false, name: "root");
        var child = Looping(s => s.playOnAwake = false, root.transform, "child");
        // This object has no particle system, so the search for children must pass through it to
        // reach the grandchild.
        var holder = new GameObject("holder", child.transform);
        var grandchild = Looping(s => s.playOnAwake = false, holder.transform, "grandchild");
        grandchild.gameObject.SetActive(false);
        ParticleSystem[] all = [root, child, grandchild];

        root.Play(withChildren: false);
        Assert.Equal([true, false, false], all.Select(s => s.isPlaying));

        // Children are included by default, and playing the root again must still reach those that
        // have not started.
        root.Play();
        Assert.All(all, s => Assert.True(s.isPlaying));
        _game.RunFrames(4);
        Assert.Equal([4, 4, 0], all.Select(s => s.particleCount)); // the inactive one plays but does not run

        root.Stop(withChildren: false);
        root.Clear(withChildren: false);
        Assert.False(root.IsAlive(withChildren: false));
        Assert.True(root.IsAlive()); // its child still has particles

        // Also empties the child, which is still playing and would emit again in a later frame.
        root.Clear();
        Assert.All(all, s => Assert.Equal(0, s.particleCount));

        root.Stop();
        Assert.All(all, s => Assert.False(s.isPlaying));
        Assert.False(root.IsAlive());
    }
}
