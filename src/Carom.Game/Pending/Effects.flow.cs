/*
 * Accepts a battle state document and leaves the controller unchanged by it.
 */
using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleController
{
    public void ParseBattleStatePacket(BsonDocument state) { }
}
