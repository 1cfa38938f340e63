namespace Carom.Game.Economy;

/// <summary>The flash in which a box opens, and the glimmer that stays around what was in it.</summary>
public sealed class DropBoxOpenCharacterEffect : Behaviour
{
    private static readonly Color Glimmer = Theme.DropBoxGlimmer;

    private SceneObject? openFx;
    private SceneObject? bottomFx;

    public void SetOpenEffectType()
    {
        openFx = CreateEffect(ResultEffects.BoxOpening, Vector3.Zero);
        // The reveal's flash is as large as a reveal of one: in a row of boxes it lay over the name of the hero in the
        // box beside it. Here it is as large as its box; the sparks still fly.
        if (openFx.OrNull()?.Transform.Find(ResultEffects.FlashName)?.Owner.Get<ParticleSystem>() is { } flash)
            flash.Style = flash.Style with { Size = DropBoxOpenItem.BoxSize };
        bottomFx = CreateEffect(ResultEffects.BoxCircle, new(0, 20, -10));
        bottomFx
            .OrNull()
            ?.GetAllInChildren<ParticleSystem>(includeInactive: true)
            .ForEach(system => CommonTools.SetParticleSystemStartColor(system, Glimmer));
    }

    public SceneObject? CreateEffect(string name, Vector3 position)
    {
        var template =
            Resources.Load<SceneObject>(ResultEffects.Folder + name)
            ?? AssetBundleManager.instance.LoadEffectPrefabAsset(name);
        if (template == null)
        {
            CommonTools.LogError("No Effect, " + name);
            return null;
        }
        var effect = CommonTools.AddChild(Owner, template, applyChildTransfrom: true);
        effect.SetActive(false);
        effect.Transform.LocalPosition = position;
        return effect;
    }

    public void ShowOpening() => Show(opening: true);

    public void CloseOpening() => Show(opening: false);

    private void Show(bool opening)
    {
        openFx.OrNull()?.SetActive(opening);
        bottomFx.OrNull()?.SetActive(true);
    }
}
