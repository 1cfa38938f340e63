namespace Carom.Game.Units;

/// <summary>Builds the two templates of a unit: the one that fights and fills slots, and its large living portrait.</summary>
internal static class FigureTemplates
{
    // These lay the portrait exactly over the unit's illustration, centre on centre.
    private const float PortraitScale = 2.5f;
    private const float PortraitFeet = -275;

    private static readonly Vector3 TouchArea = new(300, 520, 1);

    [AssetImporter(".unit")]
    private static SceneObject Unit(AssetSource source)
    {
        var unit = new SceneObject(source.Name);
        var sprite = unit.Add<AnimatedSprite>();
        sprite.Library = FigureRig.Read(source);
        sprite.PlayAutomatically = true;
        SpriteFrame still = sprite.Library.Clips[0].Frames[0];
        sprite.SetSprite(still.Atlas, still.SpriteId);
        Character.FitOut(unit);
        return unit;
    }

    /// <summary>The file names the unit's template, whose limbs the portrait shares.</summary>
    [AssetImporter(".portrait")]
    private static SceneObject Portrait(AssetSource source)
    {
        var portrait = new SceneObject(source.Name);
        var figure = new SceneObject("Figure", portrait.Transform);
        figure.Transform.LocalPosition = new(0, PortraitFeet, 0);
        figure.Transform.LocalScale = new(PortraitScale, PortraitScale, 1);

        var renderer = figure.Add<SkeletonRenderer>();
        renderer.Data = AssetBundleManager
            .instance.LoadCharacterAnimationAsset(source.ReadText())
            .OrNull()
            ?.FindClip("idle")
            .OrNull()
            ?.Puppet;
        renderer.UsesRealTime = true;
        portrait.Add<BoxCollider>().Size = TouchArea;
        portrait.Add<ZRSkeletonUnit_Gabriel>().skeletonanimation = renderer;
        return portrait;
    }
}
