/*
 * Builds the line and head templates that GuidePieces.Make clones by path. They carry no length or
 * place of their own: Stretch, Point and GuideBeam.Show set those when a guide is drawn. What a
 * line is built from picks how it is drawn, since GuideBeam sizes a SlicedSprite itself and hands
 * a line without one to Stretch.
 */
namespace Carom.Game.Battle;

public static partial class GuidePieces
{
    private static readonly Color UltimateColor = Theme.UltimateGuide;
    private static readonly Color HealColor = Theme.HealGuide;
    private static readonly Color BeamColor = Theme.BeamGuide;

    [Template("Prefabs/Etc/GuideLinePrefab")]
    private static SceneObject NormalLine() => Line("GuideLine", "guide_line", Color.White);

    [Template("Prefabs/Etc/GuideLinePrefab2")]
    private static SceneObject UltimateLine() => Line("GuideLine2", "guide_line", UltimateColor);

    [Template("Prefabs/Etc/GuideLinePrefab3")]
    private static SceneObject ShortLine() => Line("GuideLine3", "guide_line", HealColor);

    [Template("Prefabs/Etc/ArcherGuideLinePrefab")]
    private static SceneObject ArcherLine() => Line("ArcherGuideLine", "guide_arrow_path", Color.White);

    [Template("Prefabs/Etc/ArcherGuideLinePiercePrefab")]
    private static SceneObject PiercingLine() => Line("ArcherGuideLinePierce", "guide_arrow_path", UltimateColor);

    [Template("Prefabs/Etc/GuideArrow")]
    private static SceneObject NormalArrow() => Head("GuideArrow", Color.White);

    [Template("Prefabs/Etc/GuideArrow2")]
    private static SceneObject UltimateArrow() => Head("GuideArrow2", UltimateColor);

    [Template("Prefabs/Etc/GuideArrow3")]
    private static SceneObject ShortArrow() => Head("GuideArrow3", HealColor);

    [Template("Prefabs/Etc/ArcherGuideArrow")]
    private static SceneObject ArcherArrow() => AimArt.Picture("ArcherGuideArrow", null, "sight", Color.White);

    /// <summary>
    /// The sprite renderer sits on the root, where GuideBeam.ReachWithin looks for it; a head
    /// without one there leaves the length uncut.
    /// </summary>
    [Template("Prefabs/Etc/BlackWizardGuideArrow")]
    private static SceneObject BeamArrow() => AimArt.Picture("BlackWizardGuideArrow", null, "sight", BeamColor);

    [Template("Prefabs/Etc/BlackWizardGuideLine")]
    private static SceneObject BeamLine()
    {
        var root = new SceneObject("BlackWizardGuideLine");
        // The pivot at the bottom middle makes the band grow forward from the shot's start as its
        // height is set.
        var band = new SceneObject("Band", root.Transform).Add<SlicedSprite>();
        band.SetSprite(AimArt.Atlas, "beam");
        (band.Pivot, band.Color) = (new Vector2(0.5f, 0), BeamColor);
        return root;
    }

    private static SceneObject Line(string name, string pattern, Color color)
    {
        var line = new SceneObject(name);
        // Stretch tiles this texture by length: a leg of 500 with tiles of 50 repeats it 10 times.
        line.Add<MeshRenderer>().SharedMaterial = new Material(
            texture: Resources.Require<Texture>("Textures/" + pattern)
        )
        {
            Color = color,
        };
        return line;
    }

    /// <summary>
    /// GuidePieces.Halo finds the halo by the path OffSet/ArrowTopHalo, so both names must stay as
    /// they are.
    /// </summary>
    private static SceneObject Head(string name, Color color)
    {
        var root = new SceneObject(name);
        var offset = new SceneObject("OffSet", root.Transform);
        AimArt.Picture("ArrowTopHalo", offset, "halo", color).SetActive(false);
        AimArt.Picture("Head", offset, "head", color);
        return root;
    }
}
