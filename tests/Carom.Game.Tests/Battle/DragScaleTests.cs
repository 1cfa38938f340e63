/*
 * Checks how DragScale turns a drag length into a launch kind and power, for a fixed 1080 and 5
 * and a power range of 100 to 320. A classic Knight at 179 still cancels with power 1, while 180
 * launches at 100. A drag of 315 gives an Archer 210, midway between the limits. The ready
 * ultimate turns a short drag of 181 into a Go for Archer and Healer.
 */
using static Carom.Game.Battle.Character.CharacterGoState;
using static Carom.Game.Data.CharacterClass;

namespace Carom.Game.Tests.Battle;

public sealed class DragScaleTests
{
    [Theory]
    [InlineData(Knight, true, 179, false, Cancel, 1)]
    [InlineData(Knight, true, 180, false, Go, 100)]
    [InlineData(Knight, true, 900, false, Go, 320)]
    [InlineData(Knight, false, 360, false, Go, 210)]
    [InlineData(Archer, true, 269, false, ShortMove, 320)]
    [InlineData(Archer, true, 315, false, Go, 210)]
    [InlineData(Archer, true, 181, true, Go, 100)]
    [InlineData(Healer, true, 215, false, ShortMove, 320)]
    [InlineData(Healer, true, 181, true, Go, 100)]
    public void TheLengthOfADragChoosesTheLaunch(
        CharacterClass unitClass,
        bool classic,
        float drag,
        bool ultimateReady,
        Character.CharacterGoState kind,
        float power
    ) => Assert.Equal((kind, power), DragScale.For(unitClass, classic, 1080, 5).Read(drag, ultimateReady, 100, 320));
}
