/*
 * Checks when a particle system emits and ends, how stopping spreads to children, and where
 * particles are drawn. Emitter makes a system from a style; the tests then step frames of 0.02
 * seconds and read the particle count or the pixels of a painted texture.
 */
namespace Carom.Engine.Tests.Animation;

public class ParticleTests : EngineTest
{
    [Fact]
    public void ASystemWaitsBurstsEmitsForItsDurationAndDiesOut()
    {
        var system = Emitter(
            new()
            {
                Delay = 0.11f,
                Duration = 0.2f,
                Burst = 5,
                Rate = 102,
                Lifetime = 0.5f,
            }
        );
        Step(5);
        Assert.Equal(0, system.ParticleCount);
        Step();
        // At 0.12 seconds the delay is 0.01 past: the burst of 5 and 1.02 particles by rate make
        // 6.
        Assert.Equal(6, system.ParticleCount);
        Step(15);
        // Emission ended at 0.31 seconds with 5 + 20.4 particles, counted as 25. The system still
        // plays because they are alive.
        Assert.Equal((25, true), (system.ParticleCount, system.IsPlaying));
        Step(25);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void StoppingReachesChildrenAndLeavesTheLivingAlone()
    {
        var style = new ParticleStyle
        {
            Loops = true,
            Duration = 0.1f,
            Burst = 1,
            Lifetime = 9,
        };
        ParticleSystem parent = Emitter(style),
            child = Emitter(style);
        child.Transform.SetParent(parent.Transform);
        parent.Emits = false;
        Step(12);
        parent.Stop();
        Step(12);

        // The child burst at 0, 0.1 and 0.2 seconds before the stop; without it, two more would
        // follow. The parent's Emits did not silence the child.
        Assert.Equal((0, 3), (parent.ParticleCount, child.ParticleCount));
    }

    [Theory]
    [InlineData(false, 42)]
    [InlineData(true, 12)]
    public void ParticlesAreDrawnAtTheEmittersScaleAndMayStayBehind(bool leavesTrail, int x)
    {
        var system = Emitter(
            new()
            {
                Burst = 1,
                Radius = 5,
                Direction = 0,
                Speed = 0,
                Size = 6,
                LeavesTrail = leavesTrail,
            }
        );
        (system.StartColor, system.Transform.LocalScale, system.Transform.Position) = (Color.Red, new(2), new(2, 8, 0));
        // The particle starts at 2 + 5 times scale 2, so x is 12, and is 12 pixels wide. Moving
        // the emitter by 30 carries it to 42 unless it leaves a trail; 27 lies clear of both
        // places.
        Step();
        system.Transform.Position += new Vector3(30, 0, 0);
        var picture = new Texture(64, 16);
        Batcher.Paint(picture, system.Draw);

        Assert.True(picture.GetPixel(x, 8) is { R: > 0.8f, G: 0, A: > 0.8f });
        Assert.Equal(0, picture.GetPixel(27, 8).A);
    }

    private static ParticleSystem Emitter(ParticleStyle style) =>
        new SceneObject().Add<ParticleSystem>(system => system.Style = style);
}
