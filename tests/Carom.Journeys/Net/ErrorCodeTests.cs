/*
 * Turns each public field of ErrorCode into a text key, a value of 4 giving GAMEERR_004, so that a
 * number used twice shows as a repeated key and a missing text as a key that comes back unchanged.
 */
using Carom.Server.Requests;

namespace Carom.Journeys.Net;

public class ErrorCodeTests
{
    [Fact]
    public void EveryCodeOfTheServerHasOneNameAndAText() =>
        Journey.Run(journey =>
        {
            journey.Prepare();
            var keys = typeof(ErrorCode).GetFields().Select(field => $"GAMEERR_{field.GetValue(null):D3}").ToList();

            Assert.Distinct(keys);
            Assert.All(keys, key => Assert.NotEqual(key, Localization.Localize(key)));
        });
}
