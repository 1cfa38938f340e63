namespace Carom.Game.Battle;

/// <summary>Sits on a missile, and shows a flash along the shot where it is fired.</summary>
public sealed class ActionEffectLoader : Behaviour
{
    private const float EffectSeconds = 3;

    public SceneObject? effectPrefab;

    /// <summary>How many of the effect's numbered parts are shown.</summary>
    public int effectLevel;

    public string levelEffectName = "offset/Fire_Particle/Fire_Lv";
    public SceneObject? missileObject;

    public void ShowEffect(Character? trigger, Actor? target, Vector2 goDir, Vector2 scale)
    {
        if (effectPrefab == null)
        {
            CommonTools.LogError("effectPrefab is null.");
            return;
        }

        missileObject = effectPrefab.Clone(Transform.Position, Quaternion.Identity);
        missileObject.Transform.Rotation = BattleHelper.Facing(goDir.WithZ(0));
        missileObject.Transform.LocalScale = scale.WithZ(1);
        missileObject.SetActive(true);
        for (var level = 1; level <= effectLevel; level++)
            missileObject.Transform.Find(levelEffectName + level)?.Owner.SetActive(true);
        missileObject.Destroy(EffectSeconds);
    }
}
