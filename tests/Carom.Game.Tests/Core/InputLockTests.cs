namespace Carom.Game.Tests;

/// <summary>The interface's input lock: plain and manual locks are a switch, and routines' holds are counted.</summary>
public sealed class InputLockTests : IDisposable
{
    private readonly SceneObject camera;
    private readonly List<InputHold> holds = [];

    public InputLockTests()
    {
        GameLoop.Reset();
        camera = new SceneObject("Camera");
        camera.Add<EventCamera>();
        // A plain lock clears what a manual one left, as a manual unlock does not.
        CommonTools.LockInputForUI();
        CommonTools.UnlockInputForUI();
    }

    /// <summary>
    /// Input after each step: "hold" and "release" take and give back a routine's hold (the oldest first), "lock"
    /// and "unlock" are a screen's or a reply's, "manual" and "free" the manual ones of a tutorial or of the network's
    /// question on a failure. A lock taken under a hold, as a scene's load that closes the routine's screen, waits for
    /// its own unlock. After a manual unlock, as the lobby's greeting ends, the plain locks and holds work as ever.
    /// </summary>
    [Theory]
    [InlineData("lock lock unlock", "off off on")]
    [InlineData("hold hold release release", "off off off on")]
    [InlineData("hold unlock release", "off off on")]
    [InlineData("hold lock release unlock", "off off off on")]
    [InlineData("lock hold release", "off off on")]
    [InlineData("hold free unlock release", "off on on on")]
    [InlineData("hold manual release free", "off off off on")]
    [InlineData("manual hold release", "off off on")]
    [InlineData("manual free unlock lock unlock", "off on on off on")]
    [InlineData("manual free hold release", "off on off on")]
    public void InputStaysOffWhileAnyRoutineHoldsIt(string steps, string expected)
    {
        var seen = steps
            .Split(' ')
            .Select(step =>
            {
                switch (step)
                {
                    case "hold":
                        holds.Add(CommonTools.HoldInput());
                        break;
                    case "release":
                        holds[0].Dispose();
                        holds.RemoveAt(0);
                        break;
                    case "lock" or "manual":
                        CommonTools.LockInputForUI(manualLock: step == "manual");
                        break;
                    case "unlock" or "free":
                        CommonTools.UnlockInputForUI(manualLock: step == "free");
                        break;
                }
                return CommonTools.IsLockInputForUI() ? "off" : "on";
            });
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void AHoldGivenBackTwiceCountsOnce()
    {
        var first = CommonTools.HoldInput();
        holds.Add(CommonTools.HoldInput());
        first.Dispose();
        first.Dispose();
        Assert.True(CommonTools.IsLockInputForUI());
    }

    public void Dispose()
    {
        foreach (var hold in holds)
            hold.Dispose();
        CommonTools.UnlockInputForUI(manualLock: true);
        camera.Destroy();
    }
}
