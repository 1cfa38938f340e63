/*
 * Sends packets through bytes and back, reads their values as other types and feeds in a document
 * nested 50 deep, to pin down what a packet accepts and how the last byte of its message marks a
 * zipped body.
 */
using MongoDB.Bson;

namespace Carom.Game.Tests.Net;

public class PacketTests
{
    [Theory]
    [InlineData(99, Packet.f_unzipped)]
    [InlineData(100, Packet.f_zipped)]
    public void ADocumentIsZippedFromAHundredBytesAndComesBackTheSame(int size, byte flag)
    {
        // The empty text lets everything but the letters be measured; each 'a' then adds one byte,
        // so the BSON comes out exactly size bytes long.
        var packet = new Packet("reqChat") { ["text"] = "" };
        packet["text"] = new string('a', size - packet.GetValues().ToBson().Length);

        var message = packet.ToBson();

        Assert.Equal(flag, message[^1]);
        Assert.Equal(packet.GetValues(), new Packet(message).GetValues());
    }

    [Fact]
    public void ValuesAreReadLeniently()
    {
        var packet = new Packet("res")
        {
            ["gsn"] = "9007199254740993",
            ["code"] = 12,
            ["done"] = true,
        };

        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a read by way of double
        // would end in 2.
        Assert.Equal((9007199254740993, "12"), (packet["gsn"].Long, packet["code"].Text));
        Assert.Equal((1, true, true), (packet["done"].Int, packet["done"].Bool, packet["code"].Bool));
        Assert.Equal(("", 0, false), (packet["none"].Text, packet["none"].Int, packet["none"].Bool));
    }

    [Fact]
    public void EndlessNestingIsRefusedBeforeItIsDecoded()
    {
        var document = new BsonDocument();
        for (var depth = 0; depth < 50; depth++)
            document = new BsonDocument("a", document);

        Assert.Throws<InvalidDataException>(() => new Packet(Packet.Zip(document.ToBson())));
    }
}
