/*
 * Turns the text of a unit file into one skeleton and the battle clips that play it. The first
 * line gives the atlas and the motion, and each later line becomes a limb that is hung under its
 * parent by name. Battle and menu clips go into the shared skeleton data, but only the battle
 * clips are wrapped as sprite clips; the menu ones are reached through Puppet.
 */
namespace Carom.Game.Units;

/// <summary>Reads a ".unit" file: the atlas and the motion, then the name, parent and joint of each limb from the back.</summary>
internal static class FigureRig
{
    private const float FramesPerSecond = 20;
    private const string Hips = "hips";

    public static SpriteClipLibrary Read(AssetSource source)
    {
        string[][] lines = [.. source.ReadText().Split('\n').Select(line => line.Split(','))];
        Atlas? atlas = source.Bundle.Load<Atlas>(lines[0][0]);
        if (atlas == null)
            throw new InvalidDataException($"The unit '{source.Name}' lacks its atlas '{lines[0][0]}'.");

        // Hips comes first so that limbs have a root to name as parent. Each later line needs four
        // cells, so a blank one throws.
        Limb[] limbs =
        [
            new(Hips, "", Vector2.Zero),
            .. lines
                .Skip(1)
                .Select(cells => new Limb(cells[0], cells[1], new(float.Parse(cells[2]), float.Parse(cells[3])))),
        ];
        var motion = Enum.Parse<FigureMotion>(lines[0][1], ignoreCase: true);
        AnimationClip[] clips = FigureClips.ForBattle(motion);
        var puppet = new SkeletonData(
            source.Name,
            BonesUnder(new("", "", Vector2.Zero)),
            [.. clips, .. FigureClips.ForMenus(motion)]
        );
        return new SpriteClipLibrary(clips.Select(clip => AsSpriteClip(clip, atlas, puppet)));

        IEnumerable<BoneData> BonesUnder(Limb parent) =>
            limbs
                .Where(limb => limb.Parent == parent.Name)
                .SelectMany(limb => BonesUnder(limb).Prepend(Bone(limb, parent)));

        // Joints share one space, so a joint at (4, 25) under a parent at (0, 10) gives the offset
        // (4, 15). Depth is the order in the file, not in the tree.
        BoneData Bone(Limb limb, Limb parent) =>
            new(limb.Name, parent.Name == "" ? null : parent.Name, limb.Joint - parent.Joint, atlas.Find(limb.Name))
            {
                Depth = Array.IndexOf(limbs, limb),
                IsHidden = limb.Name is "blink" or "wince",
            };
    }

    /// <summary>
    /// The repeated frame only gives the clip its length: 0.5 seconds makes 10 frames.
    /// </summary>
    private static SpriteClip AsSpriteClip(AnimationClip clip, Atlas atlas, SkeletonData puppet) =>
        new(
            clip.Name,
            FramesPerSecond,
            clip.Loops ? SpriteWrap.Loop : SpriteWrap.Once,
            atlas,
            Enumerable.Repeat("whole", (int)MathF.Round(clip.Length * FramesPerSecond))
        )
        {
            Puppet = puppet,
        };

    private sealed record Limb(string Name, string Parent, Vector2 Joint);
}
