/*
 * Checks what happens to particles after birth: colour and size over their life, movement with or
 * without the parent, gravity and drag, emission shapes, time scale and random start values. Most
 * tests switch playOnAwake off and call Emit, so the number of particles is known and no others
 * join them. They then move the transform or run frames of 1/16 s and compare the particles with
 * values worked out by hand.
 */
namespace Coilclash.Engine.Tests.Particles;

public class ParticleMotionTests : IDisposable
{
    readonly TestGame _game = ParticleFixture.NewGame();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fails unless exactly one particle is alive. It reads the system anew on every call, so the
    /// tests call it again after a step to see the current state.
    /// </summary>
    static Particle Only(ParticleSystem system) => Assert.Single(system.LiveParticles.ToArray());

    [Fact]
    public void Colour_and_size_over_lifetime_Should_multiply_the_start_values_by_the_blend_at_that_age()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.startColor = new Color(1f, 0.5f, 0.25f, 1f);
            s.startSize = 2f;
            s.colorOverLifetime.enabled = true;
            s.colorOverLifetime.startColor = new Color(1f, 1f, 1f, 1f);
            s.colorOverLifetime.endColor = new Color(0f, 1f, 1f, 0f);
            s.sizeOverLifetime.enabled = true;
            s.sizeOverLifetime.startMultiplier = 1f;
            s.sizeOverLifetime.endMultiplier = 3f;
        });
        system.Emit(1);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), Only(system).Color);
        Assert.Equal(2f, Only(system).Size);

        _game.RunFrames(8); // half of its 1 s life
        var particle = Only(system);
        Assert.Equal(0.5f, particle.Age, 5);
        // At half its life the colour blend is (0.5, 1, 1, 0.5), which multiplies the start colour
        // (1, 0.5, 0.25, 1) channel by channel.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), particle.Color);
        // The multiplier is halfway from 1 to 3, so 2, and the start size of 2 becomes 4.
        Assert.Equal(4f, particle.Size, 5);
    }

    [Fact]
    public void Without_the_lifetime_modules_colour_and_size_Should_stay_at_their_start_values()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.startColor = Color.red;
            s.startSize = 0.3f;
            s.colorOverLifetime.endColor = Color.clear; // set but not enabled
        });
        system.Emit(1);
        // Ten frames are 0.625 s, well inside the 1 s lifetime, so the particle is still there to
        // compare.
        _game.RunFrames(10);
        Assert.Equal(Color.red, Only(system).Color);
        Assert.Equal(0.3f, Only(system).Size);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 5f, 1f)]
    [InlineData(ParticleSystemSimulationSpace.World, 0f, 1f)]
    public void Moving_the_parent_Should_carry_local_particles_and_leave_world_particles_behind(
        ParticleSystemSimulationSpace space, float expectedX, float expectedZ)
    {
        var parent = new GameObject("dragon head");
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.simulationSpace = space;
        }, parent.transform);
        system.transform.localPosition = new Vector3(0f, 0f, 1f);
        system.Emit(1);
        // Position is given in world space for both settings, and it is right straight after Emit,
        // before any frame has run.
        Assert.Equal(new Vector3(0f, 0f, 1f), Only(system).Position);

        parent.transform.position = new Vector3(5f, 0f, 0f);
        _game.Step();
        var particle = Only(system);
        Assert.Equal(expectedX, particle.Position.X, 4);
        Assert.Equal(expectedZ, particle.Position.Z, 4);

        // Turning the parent a quarter turn to the right swings local particles round with it.
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        _game.Step();
        var turned = Only(system).Position;
        // The quarter turn takes the local offset (0, 0, 1) to (1, 0, 0), and the parent stands at
        // x = 5, which gives 6. The world particle has no speed and stays where it was born.
        var expected = space == ParticleSystemSimulationSpace.Local ? new Vector3(6f, 0f, 0f) : new Vector3(0f, 0f, 1f);
        Assert.Equal(expected.X, turned.X, 4);
        Assert.Equal(expected.Z, turned.Z, 4);
    }

    [Fact]
    public void Local_particles_Should_follow_their_transform_even_while_the_game_is_paused()
    {
        var system = ParticleFixture.Create(s => s.playOnAwake = false);
        system.Emit(1);
        Time.timeScale = 0f;
        system.transform.position = new Vector3(0f, 2f, 0f);
        // The step adds no age at time scale 0 but must still work out the world position again
        // from the moved transform. The test sets no simulation space and so relies on the default
        // being local.
        _game.Step();
        Assert.Equal(new Vector3(0f, 2f, 0f), Only(system).Position);
        Assert.Equal(0f, Only(system).Age);
    }

    [Theory]
    [InlineData(1f, 0f)]    // gravity alone
    [InlineData(0f, 1f)]    // drag alone
    [InlineData(2f, 0.5f)]  // a heavier pull, held back by drag
    public void Gravity_and_drag_Should_change_the_velocity_as_the_seconds_pass(float gravityModifier, float drag)
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            s.shape = ParticleShape.Cone;
            // With no angle and no radius the cone shrinks to a single ray, so the start velocity
            // is exactly 10 along z.
            s.shapeAngle = 0f;
            s.shapeRadius = 0f;
            s.startSpeed = 10f;
            s.startLifetime = 5f;
            s.gravityModifier = gravityModifier;
            s.drag = drag;
        });
        system.Emit(1);
        Assert.Equal(new Vector3(0f, 0f, 10f), Only(system).Velocity);

        _game.RunFrames(16);
        var velocity = Only(system).Velocity;
        // Drag must decay the speed exponentially whatever the frame length: with drag 1 the speed
        // after 1 s is 10 * e^-1 = 3.679. Taking off 1/16 of it in each of the 16 frames would
        // leave about 3.56 and fail.
        Assert.Equal(10f * MathF.Exp(-drag), velocity.Z, 3);
        // After one second: v = -g t without drag, -(g / drag)(1 - e^-drag) with it; the frames may differ by a few percent.
        float g = 9.81f * gravityModifier;
        // The case without drag is kept apart because the other formula divides by drag. For
        // modifier 2 and drag 0.5, g is 19.62 and the result is -39.24 * 0.3935, about -15.44.
        float expectedVy = drag > 0f ? -(g / drag) * (1f - MathF.Exp(-drag)) : -g;
        // The margin is 3 percent of g. The extra 1e-4 leaves room for rounding when the modifier
        // is 0 and g vanishes.
        Assert.InRange(velocity.Y, expectedVy - 0.03f * g - 1e-4f, expectedVy + 0.03f * g + 1e-4f);
        Assert.True(Only(system).Position.Z > 0f);
    }

    [Fact]
    public void A_cone_Should_emit_along_the_transform_forward_within_its_angle()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            s.shape = ParticleShape.Cone;
            s.shapeAngle = 20f;
            s.shapeRadius = 0.5f;
            s.startSpeed = 3f;
        });
        system.transform.rotation = Quaternion.Euler(0f, 90f, 0f); // forward is +x
        // The transform is turned before this call because world-space particles take their
        // direction from it at birth.
        system.Emit(200);

        var particles = system.LiveParticles.ToArray();
        Assert.All(particles, p => Assert.InRange(Vector3.Angle(Vector3.UnitX, p.Velocity), 0f, 20.01f));
        Assert.All(particles, p => Assert.Equal(3f, p.Velocity.Length(), 3));
        // The object stands at the origin, so the distance from the origin is the distance from
        // the cone's base point.
        Assert.All(particles, p => Assert.InRange(p.Position.Length(), 0f, 0.5001f));
        // Some particle must fly near the edge of the cone; without this check, emitting straight
        // along the axis would pass too.
        Assert.Contains(particles, p => Vector3.Angle(Vector3.UnitX, p.Velocity) > 15f);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Point)]
    public void Round_shapes_Should_emit_from_inside_their_radius_flying_outwards(ParticleShape shape)
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.shape = shape;
            s.shapeRadius = 2f;
            s.startSpeed = 1f;
        });
        system.Emit(300);

        var particles = system.LiveParticles.ToArray();
        Assert.All(particles, p => Assert.InRange(p.Position.Length(), 0f, 2.0001f));
        Assert.All(particles, p => Assert.Equal(1f, p.Velocity.Length(), 3));
        // A dot product of zero or more means the particle does not fly back towards the centre.
        // The small negative limit allows for rounding.
        if (shape != ParticleShape.Point)
            Assert.All(particles, p => Assert.True(Vector3.Dot(p.Position, p.Velocity) >= -1e-5f));
        // A circle lies flat, so neither position nor velocity has a y part. The sphere and the
        // point must also send particles downwards.
        if (shape == ParticleShape.Circle)
            Assert.All(particles, p => Assert.Equal(0f, p.Position.Y + p.Velocity.Y, 5));
        else
            Assert.Contains(particles, p => p.Velocity.Y < -0.5f); // it reaches down as well as up
    }

    [Fact]
    public void At_time_scale_zero_scaled_systems_Should_freeze_and_unscaled_ones_Should_not()
    {
        // Builds two systems that differ in nothing but the clock they follow. At 16 a second they
        // emit one particle per frame, and none dies within the test.
        ParticleSystem Make(bool unscaled) => ParticleFixture.Create(s =>
        {
            s.loop = true;
            s.emissionRate = 16f;
            s.startLifetime = 10f;
            s.startSpeed = 1f;
            s.useUnscaledTime = unscaled;
        });
        var scaled = Make(false);
        var unscaled = Make(true);
        _game.RunFrames(4);
        var frozen = scaled.LiveParticles.ToArray();

        Time.timeScale = 0f;
        _game.RunFrames(8);
        Assert.Equal(frozen, scaled.LiveParticles.ToArray());
        Assert.Equal(4f * ParticleFixture.Frame, scaled.time, 5);
        // The unscaled system ran through all 4 + 8 = 12 frames, while the scaled clock above
        // stayed at 4 frames, or 0.25 s.
        Assert.Equal(12, unscaled.particleCount);
        Assert.Equal(12f * ParticleFixture.Frame, unscaled.time, 5);
    }

    [Fact]
    public void The_same_seed_Should_give_the_same_particles_and_another_seed_other_ones()
    {
        var first = Run(seed: 7);
        var again = Run(seed: 7);
        var other = Run(seed: 8);
        // The two arrays come from separate games, so this compares the particles by value and in
        // order.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        // Every call makes its own game, which must exist before Create because Create is not told
        // which game to use. The particles are copied to an array before the game is disposed.
        static Particle[] Run(int seed)
        {
            using var game = ParticleFixture.NewGame(seed);
            var system = ParticleFixture.Create(s =>
            {
                s.loop = true;
                s.emissionRate = 40f;
                s.shape = ParticleShape.Sphere;
                s.startLifetime = 0.5f;
                s.startLifetimeMax = 1.5f;
                s.startSpeed = 1f;
                s.startSpeedMax = 4f;
                s.startSize = 0.2f;
                s.startSizeMax = 0.6f;
                s.startColor = Color.yellow;
                s.startColorMax = Color.red;
                s.rotationSpeed = 90f;
                s.randomRotationDirection = true;
                s.bursts.Add(new ParticleBurst(0.25f, 5, 15));
            });
            // Thirty frames are 1.875 s, so the burst at 0.25 s has fired in two cycles, and
            // longer-lived particles of the second are still among those compared.
            game.RunFrames(30);
            return system.LiveParticles.ToArray();
        }
    }

    [Fact]
    public void Random_start_values_Should_lie_between_their_ends_and_rotation_Should_spin_both_ways()
    {
        var system = ParticleFixture.Create(s =>
        {
            s.playOnAwake = false;
            s.startLifetime = 1f;
            s.startLifetimeMax = 2f;
            s.startSize = 0.5f;
            s.startSizeMax = 1f;
            s.startColor = new Color(0f, 0f, 1f);
            s.startColorMax = new Color(1f, 0f, 1f);
            s.rotationSpeed = 90f;
            s.randomRotationDirection = true;
        });
        system.Emit(100);
        // One step is enough to give every particle a rotation, and none can die in it since
        // lifetimes are at least 1 s.
        _game.Step();

        var particles = system.LiveParticles.ToArray();
        Assert.All(particles, p => Assert.InRange(p.Lifetime, 1f, 2f));
        Assert.All(particles, p => Assert.InRange(p.Size, 0.5f, 1f));
        Assert.All(particles, p => Assert.InRange(p.Color.r, 0f, 1f));
        // Both end colours have blue 1, so a blend between them must keep it at 1 while red
        // varies.
        Assert.All(particles, p => Assert.Equal(1f, p.Color.b));
        // More than 50 different lifetimes among 100 particles show that the value is drawn per
        // particle and not once per Emit call.
        Assert.True(particles.Select(p => p.Lifetime).Distinct().Count() > 50);
        Assert.Contains(particles, p => p.Rotation > 0f);
        Assert.Contains(particles, p => p.Rotation < 0f);
        // One frame at 90 degrees a second turns a particle by 90 / 16 = 5.625 degrees, in either
        // direction.
        Assert.All(particles, p => Assert.Equal(90f * ParticleFixture.Frame, MathF.Abs(p.Rotation), 4));
    }
}
