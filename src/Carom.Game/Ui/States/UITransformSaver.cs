/*
 * Keeps each object's active flag, local position and scale per index in memory, matched to
 * adjustableObjs by position, so that array must keep its order between Save and Load.
 */
namespace Carom.Game.Ui;

/// <summary>Named arrangements of a set of objects: a layout saves each, and the screen loads the one that it needs.</summary>
public sealed class UITransformSaver : Behaviour
{
    public string[] typeNickNames = [];
    public Transform[] adjustableObjs = [];

    private readonly Dictionary<int, SavedTransform[]> savedTransforms = [];

    public void Save(int index) =>
        savedTransforms[index] = [
            .. adjustableObjs.Select(saved => new SavedTransform(
                saved.Owner.ActiveSelf,
                saved.LocalPosition,
                saved.LocalScale
            )),
        ];

    /// <summary>
    /// An index never saved yields an empty array, so Zip pairs nothing and the objects stay as
    /// they are.
    /// </summary>
    public void Load(int index)
    {
        foreach (var (target, saved) in adjustableObjs.Zip(savedTransforms.GetValueOrDefault(index, [])))
        {
            target.Owner.SetActive(saved.isActive);
            (target.LocalPosition, target.LocalScale) = (saved.pos, saved.scale);
        }
    }

    /// <summary>
    /// An unknown name becomes index -1, which changes nothing unless -1 was saved.
    /// </summary>
    public void Load(string typeName) => Load(Array.IndexOf(typeNickNames, typeName));

    private readonly record struct SavedTransform(bool isActive, Vector3 pos, Vector3 scale);
}
