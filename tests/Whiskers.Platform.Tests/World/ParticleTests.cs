/*
 * Checks a particle emitter's emission count, expiry and seeded randomness by stepping it by hand.
 * Each test builds its own engine through the helper, then calls Play before Simulate.
 */
using Whiskers.Platform.World;

namespace Whiskers.Platform.Tests.World;

public class ParticleTests
{
    private static ParticleEmitter Emitter(int seed)
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, Seed = seed });
        Scene scene = null!;
        engine.Scenes.Register("P", s => scene = s);
        engine.Boot("P");
        var emitter = scene.CreateObject("fx").AddComponent<ParticleEmitter>();
        // Stopping and clearing first leaves no particles from before the settings below, so the
        // counts start at zero.
        emitter.Stop();
        emitter.Clear();
        emitter.Burst = 5;
        emitter.RateOverTime = 10;
        emitter.LifetimeMin = emitter.LifetimeMax = 1;
        emitter.Looping = false;
        emitter.Duration = 0.45f;
        return emitter;
    }

    [Fact]
    public void ABurstAndAShortRunEmitThenEveryParticleDies()
    {
        var emitter = Emitter(1);
        emitter.Play();
        Assert.Equal(5, emitter.ParticleCount);
        // Five 0.1 s steps at 10 per second add five to the burst, and the last step passes the
        // 0.45 s duration.
        for (int i = 0; i < 5; i++) emitter.Simulate(0.1f);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        // 1.1 s outlasts the fixed 1 s lifetime of even the youngest particle.
        for (int i = 0; i < 11; i++) emitter.Simulate(0.1f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        var a = Emitter(7);
        var b = Emitter(7);
        a.Play();
        b.Play();
        a.Simulate(0.3f);
        b.Simulate(0.3f);
        Assert.Equal(a.GetParticle(3).Position, b.GetParticle(3).Position);
        Assert.NotEqual(a.GetParticle(3).Velocity, a.GetParticle(4).Velocity);
    }
}
