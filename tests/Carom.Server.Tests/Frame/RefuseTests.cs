/*
 * Pins down Refuse.AllOrNone for three optional lists: false when none was sent, true when all
 * came with equal lengths, and a RefusalException otherwise, which the cases mark with null. An
 * empty list counts as sent, so lengths 0, 0, 0 give true.
 */
using Carom.Server.Requests;

namespace Carom.Server.Tests.Frame;

public sealed class RefuseTests
{
    /// <summary>Three lists that go together: "-" is a list left out, a number the length of one sent.</summary>
    [Theory]
    [InlineData("-", "-", "-", false)]
    [InlineData("2", "2", "2", true)]
    [InlineData("0", "0", "0", true)]
    [InlineData("2", "-", "-", null)]
    [InlineData("-", "-", "1", null)]
    [InlineData("2", "2", "-", null)]
    [InlineData("2", "1", "2", null)]
    [InlineData("2", "2", "3", null)]
    public void ListsThatGoTogetherComeAllOrNoneAndAlike(string first, string second, string third, bool? given)
    {
        // Only absence and length matter here, so the elements stay zero.
        static int[]? List(string length) => length == "-" ? null : new int[int.Parse(length)];
        bool Check() => Refuse.AllOrNone(List(first), List(second), List(third), ErrorCode.DungeonBadReport);

        if (given is { } expected)
            Assert.Equal(expected, Check());
        else
            Assert.Throws<RefusalException>(() => Check());
    }
}
