namespace Carom.Engine.Animation;

/// <summary>A figure made of pictures on a tree of bones, and its clips, whose paths are bone names.</summary>
public sealed class SkeletonData : EngineObject
{
    private readonly Dictionary<string, int> boneIndices = [];
    private readonly Dictionary<string, AnimationClip> clips;

    /// <param name="bones">Parents before their children.</param>
    public SkeletonData(string name, IEnumerable<BoneData> bones, params IEnumerable<AnimationClip> clips)
    {
        (Name, Bones, this.clips) = (name, [.. bones], clips.ToDictionary(clip => clip.Name));
        foreach (var bone in Bones)
        {
            if (bone.Parent != null && !boneIndices.ContainsKey(bone.Parent))
                throw new ArgumentException(
                    $"In {name}, the bone {bone.Name} comes before its parent {bone.Parent}.",
                    nameof(bones)
                );
            boneIndices.Add(bone.Name, boneIndices.Count);
        }
    }

    public IReadOnlyList<BoneData> Bones { get; }

    public AnimationClip? FindClip(string name) => clips.GetValueOrDefault(name);

    internal int? IndexOf(string? bone) => bone != null && boneIndices.TryGetValue(bone, out int index) ? index : null;
}
