/*
 * Plays particle bursts on a headless host one frame at a time and checks their live count,
 * positions, random draws and allocations. Nothing hands a burst its host: it joins the one made
 * last on the thread, so a test makes the host first, then the burst, and only then another host.
 * Emission waits for the late step of a frame, so settings, position and flags changed before the
 * first step still count. Tests that compare two runs give both hosts the same seed and step them
 * in turn.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Tests.Animation;

public class ParticleBurstTests
{
    /// <summary>
    /// Builds new settings on each call, so a test may change its own without touching another's.
    /// With an emission of 0.2 s the last particle is born by 0.2 s and lives at most 0.6 s, so the
    /// burst is over after about 0.8 s.
    /// </summary>
    private static ParticleSettings Sparks(float emitDuration = 0f) => new()
    {
        Count = 24,
        EmitDuration = emitDuration,
        LifetimeMin = 0.3f,
        LifetimeMax = 0.6f,
        Gravity = new Vector2(0, -5f),
        Drag = 1f,
        Shape = ParticleShape.Circle,
        Radius = 0.2f,
        Palette = [Color.White, new Color(1, 0.5f, 0)],
        RotationSpeedMin = -90,
        RotationSpeedMax = 90,
    };

    /// <summary>
    /// Position and Settings are in place before AddComponent, which runs the component's creation
    /// and enabling callbacks at once.
    /// </summary>
    private static ParticleBurst Burst(ParticleSettings settings, Vector3 at = default)
    {
        var o = new SceneObject("fx");
        o.Transform.LocalPosition = at;
        return o.AddComponent(new ParticleBurst { Settings = settings });
    }

    [Theory]
    [InlineData(0f, 24)]
    [InlineData(0.2f, 1)] // spread over 0.2 s: one at once, the rest as time passes
    public void BurstEmitsItsCountAndIsDeadAfterTheLongestLife(float emitDuration, int atOnce)
    {
        var host = new HeadlessHost();
        var burst = Burst(Sparks(emitDuration)); // plays once placed: at the late step of its first frame
        Assert.Equal(0, burst.AliveCount);
        host.Step();
        Assert.Equal(atOnce, burst.AliveCount);
        Assert.True(burst.IsAlive);

        // Births and deaths do not overlap here: emission ends by 0.2 s and the shortest life is
        // 0.3 s. With no emission time the count does not grow, and born stays at the 24 of the
        // first frame.
        var born = atOnce;
        // The 2 s limit ends the loop even if the burst never dies; the asserts after it then fail
        // instead of the test hanging.
        while (burst.IsAlive && host.Context.Clock.Time < 2)
        {
            var before = burst.AliveCount;
            host.Step();
            // No particle dies before the shortest lifetime, so growth counts the new ones.
            if (host.Context.Clock.Time < 0.3) born += burst.AliveCount - before;
        }
        Assert.Equal(24, born);
        Assert.False(burst.IsAlive);
        Assert.Equal(0, burst.AliveCount);
        // Two and a half frames of slack, about 0.04 s, cover the late first emission and the
        // rounding of lifetimes up to whole frames.
        Assert.True(host.Context.Clock.Time <= Sparks(emitDuration).MaxDuration + 2.5 / 60);
    }

    [Fact]
    public void BoundsHideTheParticlesOutsideThemAndChangeNoParticlesLife()
    {
        // Half the box right of the emitter: particles flying left vanish, the rest show as ever.
        var free = new HeadlessHost(3);
        var freeBurst = Burst(Sparks());
        var boxed = new HeadlessHost(3);
        var boxedBurst = Burst(Sparks());
        // The pair is the lower left and upper right corner. The emitter sits at x = 0, on the
        // left edge.
        boxedBurst.Bounds = (new Vector2(0f, -10f), new Vector2(10f, 10f));
        var hidden = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            free.Step();
            boxed.Step();
            // Equal counts are what lets index i stand for the same particle in both bursts below.
            Assert.Equal(freeBurst.AliveCount, boxedBurst.AliveCount);
            for (var i = 0; i < boxedBurst.AliveCount; i++)
            {
                var (f, b) = (freeBurst.Particles[i], boxedBurst.Particles[i]);
                Assert.Equal(f.Position, b.Position);
                // A hidden particle keeps its place in the list and its true position; only its
                // size becomes 0.
                Assert.Equal(f.Position.X < 0f ? 0f : f.Size, b.Size);
                // Counts just those the box hid, not those whose size is 0 anyway. Without this
                // count the test could pass with no particle ever crossing the edge.
                if (f.Position.X < 0f && f.Size > 0f) hidden++;
            }
        }
        Assert.True(hidden > 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void AnUndrawnGameKeepsEveryParticlesLifeAndTheGamesRandomDraws(float emitDuration)
    {
        // Frame by frame, the live count (what decides the next emission's draws) and the game's own
        // random numbers match those of a drawn game; only where the particles are is left alone.
        var drawn = new HeadlessHost(7);
        var drawnBurst = Burst(Sparks(emitDuration));
        var undrawn = new HeadlessHost(7);
        undrawn.Context.Undrawn = true;
        var undrawnBurst = Burst(Sparks(emitDuration));
        // Sixty frames are one second, past the 0.8 s the longer burst can last, so the counts are
        // compared through emission, deaths and the empty end.
        for (var frame = 0; frame < 60; frame++)
        {
            drawn.Step();
            undrawn.Step();
            Assert.Equal(drawnBurst.AliveCount, undrawnBurst.AliveCount);
        }
        Assert.False(undrawnBurst.IsAlive);
        // Both generators began from seed 7, so an equal next number shows that the undrawn game
        // used up as many draws as the drawn one.
        Assert.Equal(drawn.Context.Random.Range(0, 1000), undrawn.Context.Random.Range(0, 1000));
    }

    [Fact]
    public void SameSeedGivesTheSameBurstAndStopClears()
    {
        // Every run has a host of its own and returns a copy of the particles, so the runs can be
        // compared after their hosts are done. Ten frames are about 0.17 s, less than the shortest
        // life.
        Particle[] Run(int seed)
        {
            var host = new HeadlessHost(seed);
            var burst = Burst(Sparks(), new Vector3(1, 2, 0));
            host.Step(10);
            return burst.Particles.ToArray();
        }

        var a = Run(7);
        Assert.Equal(a, Run(7));
        Assert.NotEqual(a.Select(p => p.Position), Run(8).Select(p => p.Position));
        // Measured from (1, 2), where the burst was placed: the lower limit shows that particles
        // left the centre, the upper one that they started from there.
        Assert.All(a, p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(1, 2)), 0.01f, 3f));

        // The host is made only to become the current one for the burst on the next line.
        _ = new HeadlessHost(7);
        var burst = Burst(Sparks());
        burst.Stop();
        Assert.False(burst.IsAlive);
        Assert.True(burst.Particles.IsEmpty);
    }

    [Fact]
    public void RunningEffectsAllocateNothingPerFrame()
    {
        var host = new HeadlessHost();
        var settings = Sparks();
        // Ten seconds outlast the 35 frames stepped here, so no particle dies and 24 must still be
        // alive at the end.
        settings.LifetimeMin = settings.LifetimeMax = 10f;
        var burst = Burst(settings);
        // The 0.4 s state wraps at about frame 24, inside the measured frames, so the loop's
        // restart is measured too.
        var controller = new AnimatorController("Pulse")
            .State("Pulse", 0.4f, c => c.Scale(1f, 1.2f).Move(Vector2.Zero, Vector2.One).Fade(1, 0.5f), loop: true);
        var o = new SceneObject("pulse");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent(new Animator { Controller = controller });
        var skeleton = new SceneObject("girl").AddComponent(new SkeletonAnimation { Data = new SkeletonData("Girl", "x").Add("show", 1f, SkeletonPoses.Bob()) });
        skeleton.Play("show");
        host.Step(5); // past first-frame work

        // This counter covers the calling thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(24, burst.AliveCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AReusedEffectBurstsWhereItWasPutAndATurnedOneThrowsTheWayItFaces()
    {
        var host = new HeadlessHost();
        // With no spread and one speed, every particle flies at 5 along +X until the owner is
        // turned; turned by 90 degrees, the velocity is about (0, 5).
        var beam = new ParticleSettings { Count = 8, Direction = 0f, Spread = 0f, SpeedMin = 5f, SpeedMax = 5f, LifetimeMin = 1f, LifetimeMax = 1f };
        var burst = Burst(beam);
        host.Step();
        burst.Owner.SetActive(false);

        // Taken again as a pool hands it out: enabled first, then moved and turned.
        burst.Owner.SetActive(true);
        burst.Transform.LocalPosition = new Vector3(3, 4, 0);
        burst.Transform.LocalRotation = 90f;
        host.Step();
        Assert.All(burst.Particles.ToArray(), p =>
        {
            // One frame at speed 5 covers about 0.083, so 0.2 leaves room for the first move but
            // not for a burst at the old place.
            Assert.True(Vector2.Distance(new Vector2(3, 4), p.Position) < 0.2f);
            Assert.True(p.Velocity.Y > 4.9f && MathF.Abs(p.Velocity.X) < 0.01f);
        });
    }

    [Fact]
    public void ABurstWithItsOwnSeedLeavesTheGamesRandomDrawsAsTheyWereAndStillVaries()
    {
        // What the game's first draw would be: the same on a fresh host.
        var expected = new HeadlessHost().Context.Random.Range(0, int.MaxValue);
        var host = new HeadlessHost();
        var burst = Burst(Sparks());
        // Set before the first step, because that step emits and would otherwise draw from the
        // game's generator.
        burst.OwnSeed = true;
        host.Step();
        var first = burst.Particles[0].Velocity;
        // Play emits at once, so the new particles can be read without another step.
        burst.Play();
        Assert.NotEqual(first, burst.Particles[0].Velocity);
        Assert.Equal(expected, host.Context.Random.Range(0, int.MaxValue));
    }
}
