/*
 * Checks that the static settled event comes once for a scene, between its 46th and 55th step, and
 * that loading another scene starts the count anew.
 */
namespace Carom.Engine.Tests.Hosting;

public sealed class SceneSettlingTests : EngineTest
{
    [Fact]
    public void EachSceneIsSweptOnceItHasBeenShownForASecond()
    {
        int sweeps = 0;
        void Count() => sweeps++;
        SceneSettling.Settled += Count;
        try
        {
            Step(45);
            Assert.Equal(0, sweeps);
            Step(10);
            Assert.Equal(1, sweeps);
            // Two hundred further steps rule out a sweep that repeats by the second.
            Step(200);
            Assert.Equal(1, sweeps);

            SceneLoader.Load("Settling");
            Step(45);
            Assert.Equal(1, sweeps);
            Step(10);
            Assert.Equal(2, sweeps);
        }
        finally
        {
            SceneSettling.Settled -= Count;
        }
    }

    [SceneLayout("Settling")]
    private static SceneObject Scene() => new("Settling");
}
