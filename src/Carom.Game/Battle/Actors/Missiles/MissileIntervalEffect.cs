/*
 * Plays a stored effect prefab in Do and leaves the part for one level visible. SetIntervalEffect
 * stores the distance, the prefab and the level's name, so it has to run before Do, which returns
 * at once without a prefab. The place comes from lastPos, which this class reads but does not set.
 */
namespace Carom.Game.Battle;

/// <summary>Drops an effect, at one of its levels, each time its missile has flown a set distance.</summary>
public sealed class MissileIntervalEffect : DistanceIntervalEffect
{
    public string strLevel = "";
    public SceneObject? effectPrefab;

    public void SetIntervalEffect(float distance, string effectName, int level)
    {
        interval = distance;
        effectPrefab = AssetBundleManager.instance.LoadEffectPrefabAsset($"FX_{effectName}");
        strLevel = $"Level{level}";
    }

    public override void Do()
    {
        if (effectPrefab == null)
            return;
        var effect = EffectManager.instance.PlayFxEffect(
            effectPrefab,
            null,
            Vector3.Zero,
            true,
            3,
            FxEffectPriority.High
        );
        if (effect == null)
            return;

        effect.Transform.Position = lastPos;
        // Parts without "Level" in their name stay as they are. For level 2, "Level2" goes on,
        // while "Level1" and "Level20" go off, because the whole name must match.
        foreach (var part in effect.Transform)
            if (part.Name.Contains("Level", StringComparison.Ordinal))
                part.Owner.SetActive(part.Name == strLevel);
    }
}
