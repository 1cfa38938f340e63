namespace Carom.Shared.Tests;

public class SocketTrafficTests
{
    /// <summary>
    /// Two ends of one socket play a script: "a>" is a message that end a sends, "b<" one that end b takes in, "a." end
    /// a closing. After each step the count on the way is as given, and once both ends have closed it is nothing again.
    /// </summary>
    [Theory]
    [InlineData("a> 1, b< 0, b> 1, a< 0")]
    // An answer counted before it goes keeps its question's count from reaching nothing before it lands.
    [InlineData("a> 1, b> 2, b< 1, a< 0")]
    // The end that closes first takes back its own tallies; the other end's stay until it closes too.
    [InlineData("a> 1, a> 2, b< 1, a. -1, b< -2, b. 0")]
    // What an end sends or takes in once it has closed is not counted.
    [InlineData("b> 1, b. 0, b> 0, a< -1, a. 0")]
    // A socket lost while connecting: nothing was taken in.
    [InlineData("a> 1, a. 0")]
    public void TheCountFollowsTheMessagesAndBalancesOnceBothEndsClose(string script)
    {
        var ends = new Dictionary<char, SocketTraffic> { ['a'] = new(), ['b'] = new() };
        long before = SocketTraffic.InTransit;
        foreach (string step in script.Split(", "))
        {
            var end = ends[step[0]];
            switch (step[1])
            {
                case '>':
                    end.Sent();
                    break;
                case '<':
                    end.Taken();
                    break;
                default:
                    end.Close();
                    break;
            }
            Assert.Equal(long.Parse(step[3..], null), SocketTraffic.InTransit - before);
        }
        foreach (var end in ends.Values)
            end.Close();
        Assert.Equal(before, SocketTraffic.InTransit);
    }
}
