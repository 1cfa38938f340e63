namespace Carom.Game.Modes;

/// <summary>The command centre of a ruined base, shown broken under a burst of rubble.</summary>
public sealed class UIDestroyBuilding : Behaviour
{
    public const string CommandCenter = "MapObject_CommandCenter";
    public const string FortressSprite = "Fortress_01";
    private const string EffectName = "DestroyEffect_UI";

    public SpriteRenderer aniSprite = null!;

    protected override void OnWake()
    {
        aniSprite = Owner.GetOrAdd<SpriteRenderer>();
        if (
            AssetBundleManager.instance.LoadMapObjectAsset(CommandCenter).OrNull()?.Get<SpriteRenderer>() is
            { } template
        )
            // The fortress sprite when the atlas has one of that name, else the command centre's own picture.
            aniSprite.SetSprite(template.Atlas, template.Atlas.OrNull()?.Find(FortressSprite)?.Id ?? template.SpriteId);
        else
            CommonTools.LogError($"Can't found {CommandCenter}");
        CreateDestroyBuildingEffect();
    }

    public void CreateDestroyBuildingEffect()
    {
        var effect = Transform.Find(EffectName)?.Owner;
        if (effect == null)
        {
            effect = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(MapPieces.BurstPath));
            effect.Name = EffectName;
        }
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
