/*
 * Exercises a particle system's life cycle by stepping simulated time with RunFor and reading its
 * counts and state flags, and in one case the quad it draws. Each test configures its system
 * through Sparks, which delays the start until the settings are in place.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Creates the object inactive so that setup runs before the system starts. Activating it
    /// begins play, and a burst is already counted when this returns.
    /// </summary>
    private ParticleSystem Sparks(Action<ParticleSystem> setup)
    {
        var go = World.CreateGameObject("Sparks", active: false);
        var sparks = go.AddComponent<ParticleSystem>();
        setup(sparks);
        go.SetActive(true);
        return sparks;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_system_is_no_longer_alive()
    {
        var sparks = Sparks(s =>
        {
            s.Burst = 5;
            s.EmissionRate = 0f;
            s.Loop = false;
            s.Duration = 0.25f;
            s.StartLifetime = 0.5f;
        });
        Assert.Equal(5, sparks.ParticleCount);

        // The 0.25 s duration ends emission, but the particles live 0.5 s, so the system stops
        // playing while still alive.
        World.RunFor(0.25f);
        Assert.False(sparks.IsPlaying);
        Assert.True(sparks.IsAlive);

        World.RunFor(0.25f);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.False(sparks.IsAlive);
    }

    [Fact]
    public void Emission_follows_the_rate_up_to_the_cap_and_time_scale_zero_freezes_it()
    {
        var sparks = Sparks(s =>
        {
            s.EmissionRate = 32f;
            s.MaxParticles = 20;
            s.StartLifetime = 10f;
            s.Duration = 10f;
        });
        World.RunFor(0.5f);
        // 32 per second for 0.5 s gives 16. Another second would bring 48, which the cap holds at
        // 20.
        Assert.Equal(16, sparks.ParticleCount);

        World.RunFor(1f);
        Assert.Equal(20, sparks.ParticleCount);

        World.Time.TimeScale = 0f;
        // Emptying the system while time is frozen means any particle counted afterwards must have
        // been emitted at time scale zero.
        sparks.Clear();
        World.RunFor(1f);
        Assert.Equal(0, sparks.ParticleCount);
    }

    [Fact]
    public void Particles_move_straight_at_their_speed_from_within_the_shape_and_fade()
    {
        var sparks = Sparks(s =>
        {
            s.Burst = 1;
            s.EmissionRate = 0f;
            s.StartSpeed = 64f;
            s.StartLifetime = 1f;
            s.StartColor = new Color(1f, 0.5f, 0f, 1f);
            s.ShapeRadius = 0f;
        });
        World.AddMainCamera();
        World.RunFor(0.5f);

        var quad = World.BuildRenderFrame().Main!.World.Commands[0];
        quad.GetCorners(out var bottomLeft, out _, out _, out var topRight);
        var centre = (bottomLeft + topRight) * 0.5f;
        // Half a second at speed 64 covers 32 units. Only the distance is checked, since the
        // direction isn't set here. With radius 0 the particle starts at the origin, and halfway
        // through its life its alpha has fallen from 1 to 0.5.
        Assert.Equal(32f, centre.Magnitude, 3);
        Assert.Equal(0.5f, quad.Color.a, 3);
        Assert.Null(quad.Sprite);
        Assert.Equal(sparks.Id, quad.SourceId);
    }

    [Fact]
    public void Deactivating_clears_the_particles_and_reactivating_plays_again()
    {
        var sparks = Sparks(s =>
        {
            s.Burst = 3;
            s.EmissionRate = 0f;
        });
        sparks.GameObject.SetActive(false);
        Assert.Equal(0, sparks.ParticleCount);

        sparks.GameObject.SetActive(true);
        Assert.True(sparks.IsPlaying);
        // Play starts over on activation, so the burst fires again and gives a fresh 3.
        Assert.Equal(3, sparks.ParticleCount);
    }
}
