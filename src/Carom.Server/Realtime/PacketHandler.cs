using MongoDB.Bson;

namespace Carom.Server.Realtime;

/// <summary>Handles a packet in a transaction of its own, with the sender as the context's player.</summary>
internal delegate void PacketHandler(RequestContext context, Connection sender, BsonDocument packet);
