/*
 * Checks when particles are born, how many there are and when they die, for bursts, steady rates,
 * start delays, the particle cap and direct Emit calls. The tests configure a system through
 * ParticleFixture.Create, step the game and compare counts, ages and the cycle clock. Frames of
 * 1/16 s are exact in binary, so a test can stand right on a boundary, such as 0.5 s after eight
 * frames, and check which side of it an event falls on.
 */
namespace Coilclash.Engine.Tests.Particles;

public class ParticleEmissionTests : IDisposable
{
    readonly TestGame _game = ParticleFixture.NewGame();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_burst_Should_emit_its_count_at_once_and_the_particles_Should_die_after_their_lifetime()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.startLifetime = 0.5f;
            s.bursts.Add(new ParticleBurst(0f, 12));
        });

        _game.Step();
        Assert.Equal(12, system.particleCount);
        // The first step already aged the particles by one frame, so seven steps in all give 7/16
        // = 0.4375 s.
        _game.RunFrames(6); // 0.4375 s old
        Assert.Equal(12, system.particleCount);
        Assert.All(system.LiveParticles.ToArray(), p => Assert.Equal(0.4375f, p.Age, 5));
        _game.Step(); // 0.5 s: their time is up
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void A_burst_Should_fire_when_the_cycle_passes_its_time_once_per_cycle()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.startLifetime = 10f;
            s.bursts.Add(new ParticleBurst(0.5f, 3));
        });

        _game.RunFrames(8); // the cycle clock stands at 0.5 but has not passed it
        Assert.Equal(0, system.particleCount);
        // The ninth step carries the clock from 0.5 to 0.5625 s, so a burst inside the cycle fires
        // in the frame that starts at its time.
        _game.Step();
        Assert.Equal(3, system.particleCount);
        // 9 + 15 = 24 frames make 1.5 s. The clock restarts with every 1 s cycle and so reads 0.5
        // again, one step before the second burst.
        _game.RunFrames(15); // 1.5 s: the second cycle is halfway
        Assert.Equal(3, system.particleCount);
        Assert.Equal(0.5f, system.time, 5);
        _game.Step();
        Assert.Equal(6, system.particleCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)] // the very end of the cycle
    public void A_burst_at_either_end_of_a_cycle_Should_fire_once_per_cycle(float burstTime)
    {
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.duration = 0.5f;
            s.startLifetime = 10f;
            s.bursts.Add(new ParticleBurst(burstTime, 2));
        });

        _game.RunFrames(8 * 3); // three whole cycles
        // Two particles in three cycles make 6. The burst at 0 fires in frames 1, 9 and 17; the
        // one at 0.5 must be out by frame 24, neither lost at the wrap nor repeated when the next
        // cycle begins.
        Assert.Equal(6, system.particleCount);
    }

    [Fact]
    public void A_burst_with_a_count_range_Should_emit_a_varying_count_within_it()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            // The loop below steps 1 + 3 frames per pass, so a pass covers exactly one cycle and
            // its first step is the one that fires the burst.
            s.duration = 4 * ParticleFixture.Frame;
            s.startLifetime = 1.5f * ParticleFixture.Frame; // gone by the next frame
            s.bursts.Add(new ParticleBurst(0f, 5, 9));
        });

        var counts = new List<int>();
        for (int cycle = 0; cycle < 30; cycle++)
        {
            _game.Step();
            counts.Add(system.particleCount);
            _game.RunFrames(3);
            Assert.Equal(0, system.particleCount);
        }
        Assert.All(counts, c => Assert.InRange(c, 5, 9));
        // Five counts are possible, 5 to 9 with both ends included. The game's seed is fixed, so
        // the 30 draws do not change from run to run.
        Assert.True(counts.Distinct().Count() >= 3, $"counts: {string.Join(",", counts)}");
    }

    [Theory]
    [InlineData(1f / 16f, 10f)]  // 0.625 particles a frame
    [InlineData(1f / 32f, 10f)]  // 0.3125 a frame: nothing would come out without the carried fraction
    [InlineData(1f / 64f, 3f)]   // 0.046875 a frame
    public void Rate_emission_Should_carry_the_fraction_between_frames(float frameDelta, float rate)
    {
        // Replaces the fixture's 1/16 s frame before any frame is run.
        _game.Host.FrameDelta = frameDelta;
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.startLifetime = 100f;
            s.emissionRate = rate;
        });

        int framesPerSecond = (int)MathF.Round(1f / frameDelta);
        _game.RunFrames(framesPerSecond / 2);
        // Half a second at 10 a second gives 5; at 3 a second it gives 1.5, of which one whole
        // particle is out.
        Assert.Equal((int)(rate / 2f), system.particleCount);
        _game.RunFrames(framesPerSecond / 2 + 3 * framesPerSecond);
        // The second run adds 3.5 s, which makes 4 s in all: 40 particles at 10 a second, 12 at 3
        // a second. With a 100 s lifetime none has died.
        Assert.Equal((int)(rate * 4f), system.particleCount);
    }

    [Fact]
    public void Particles_born_during_a_frame_Should_start_as_old_as_the_time_since_their_birth()
    {
        // 32 a second at 16 frames a second: two per frame, born half a frame apart.
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.startLifetime = 100f;
            s.emissionRate = 32f;
        });

        _game.Step();
        // Sorted so that the test does not depend on the order of LiveParticles. One particle is
        // born at 1/32 s and is 1/32 s old; the other is born just as the frame ends and has age
        // 0.
        var ages = system.LiveParticles.ToArray().Select(p => p.Age).Order().ToArray();
        Assert.Equal([0f, ParticleFixture.Frame / 2f], ages);
    }

    [Fact]
    public void A_system_that_does_not_loop_Should_stop_emitting_after_its_duration_and_stop_playing_once_its_particles_die()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.duration = 0.5f;
            s.emissionRate = 16f;
            s.startLifetime = 0.25f;
        });

        _game.RunFrames(7);
        Assert.True(system.isEmitting);
        _game.Step(); // 0.5 s: the cycle is over
        Assert.False(system.isEmitting);
        Assert.True(system.isPlaying);
        Assert.True(system.IsAlive());
        Assert.Equal(0.5f, system.time, 5);

        int frames = 0;
        int previous = system.particleCount;
        // The last particle is born at 0.5 s and lives 0.25 s, which is four frames. When playing
        // ends, && skips the increment, so frames holds the number of steps taken; the limit of 20
        // keeps a system that never stops from hanging the test.
        while (system.isPlaying && frames++ < 20)
        {
            _game.Step();
            Assert.True(system.particleCount <= previous, "no particle is emitted after the duration");
            previous = system.particleCount;
        }
        Assert.Equal(4, frames);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.IsAlive());
        Assert.True(system.isStopped);
    }

    [Fact]
    public void The_start_delay_Should_hold_back_emission_and_the_cycle()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.startDelay = 0.25f;
            s.startLifetime = 10f;
            s.bursts.Add(new ParticleBurst(0f, 4));
        });

        // Four frames use up the 0.25 s delay exactly. The cycle clock still reads 0 and the burst
        // at time 0 waits for the fifth step, yet the system counts as emitting all along.
        _game.RunFrames(4);
        Assert.Equal(0, system.particleCount);
        Assert.Equal(0f, system.time);
        Assert.True(system.isEmitting);
        _game.Step();
        Assert.Equal(4, system.particleCount);
        Assert.Equal(ParticleFixture.Frame, system.time, 5);
    }

    [Theory]
    [InlineData(50, 0f, 20)]     // a burst larger than the cap
    [InlineData(0, 1000f, 30)]   // a rate that would pass the cap
    [InlineData(5, 0f, 0)]       // no room at all
    public void The_particle_count_Should_never_pass_maxParticles(int burst, float rate, int maxParticles)
    {
        var system = ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.maxParticles = maxParticles;
            s.startLifetime = 0.5f;
            s.emissionRate = rate;
            // A row with a burst of 0 adds none, which leaves the rate to fill the system alone.
            if (burst > 0) s.bursts.Add(new ParticleBurst(0f, burst));
        });

        int highest = 0;
        for (int i = 0; i < 40; i++)
        {
            _game.Step();
            highest = Math.Max(highest, system.particleCount);
        }
        // Equality checks both sides: the cap is reached and never passed. At 1000 a second, 62.5
        // particles would be due in one frame against a cap of 30.
        Assert.Equal(maxParticles, highest);
        // Room freed by dying particles is filled again by a steady rate.
        if (rate > 0f) Assert.Equal(maxParticles, system.particleCount);
    }

    [Fact]
    public void Emit_Should_add_particles_at_once_even_when_the_system_is_not_playing()
    {
        var system = ParticleFixture.Create(s => s.playOnAwake = false);

        system.Emit(7);
        Assert.Equal(7, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.IsAlive());
        // Sixteen frames equal the fixture's 1 s lifetime, so emitted particles age and die
        // although the system never plays.
        _game.RunFrames(16);
        Assert.Equal(0, system.particleCount);
    }
}
