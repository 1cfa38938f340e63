using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleEffect
{
    public ActionCharacterCircle? actionCharacterCircle { get; set; }
    public SceneObject? fx_DashDust,
        characterTrailEffect;

    public void Init() =>
        actionCharacterCircle = Resources
            .Require<SceneObject>("Prefabs/Etc/ActionCharacterCircle")
            .Clone()
            .Get<ActionCharacterCircle>();

    public void PlayEffectAutoSelecting(Transform parent, bool ultimate) { }

    public void StopEffectAutoSelecting() { }
}

public partial class EffectManager
{
    public void Init() { }
}

public partial class BattleController
{
    public void ParseBattleStatePacket(BsonDocument state) { }
}
