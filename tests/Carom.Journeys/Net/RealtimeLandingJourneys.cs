using Carom.Server.Realtime;
using Carom.Server.Requests;
using MongoDB.Bson;
using static Carom.Game.Net.ConnectedSocket;

namespace Carom.Journeys.Net;

/// <summary>
/// A journey that waits for realtime messages takes in an answer that the server is slow to send in the same frame
/// as a quick one, so that a seed of random play follows one path on a busy machine as on an idle one.
/// </summary>
public sealed class RealtimeLandingJourneys
{
    private const string Question = "reqTestDawdle";
    private const string Answer = "resTestDawdle";

    [Fact]
    public void ASlowAnswerLandsInTheFrameThatAQuickOneDoes() =>
        Journey.Run(journey =>
        {
            journey.PlayRepeatably();
            BareSession.Open(journey);
            bool open = false;
            UniqueInstance.On(openEvent, _ => open = true);
            journey.WaitForThreads(() => open);

            long? heard = null;
            UniqueInstance.On(Answer, _ => heard = journey.Frames);
            long FramesToAnswer(int milliseconds)
            {
                // The channel sends what is queued every other frame while it has work, so each question waits for
                // it to be idle first.
                journey.Step(3);
                heard = null;
                long asked = journey.Frames;
                UniqueInstance.SendPacket(ServerType.chat, new Packet(Question) { ["ms"] = milliseconds });
                journey.WaitUntil(() => heard is not null, 5, $"the answer after {milliseconds} ms");
                return heard!.Value - asked;
            }

            long quick = FramesToAnswer(0);
            Assert.Equal([quick, quick], [FramesToAnswer(500), FramesToAnswer(1500)]);
        });

    /// <summary>Answers after as many milliseconds as the packet asks for, as a server on a busy machine may.</summary>
    [HandlesPacket(Question)]
    private static void Dawdle(RequestContext context, Connection sender, BsonDocument packet)
    {
        Thread.Sleep(packet["ms"].AsInt32);
        sender.Send(Packets.New(Answer));
    }
}
