namespace Carom.Game.Units;

/// <summary>A filter group's choice as the numbers of its checked boxes, which is how the filters are saved.</summary>
internal static class CheckedIndices
{
    public static void Save(IReadOnlyList<CheckBox> boxes, List<int> checkS)
    {
        checkS.Clear();
        checkS.AddRange(boxes.Index().Where(entry => entry.Item.IsChecked).Select(entry => entry.Index));
    }

    /// <summary>
    /// Checks the saved boxes and sets the rest to <paramref name="others"/>; an index without a box is skipped.
    /// </summary>
    public static void Load(IReadOnlyList<CheckBox> boxes, List<int> checkS, bool others, Action<CheckBox, bool> set)
    {
        foreach (var box in boxes)
            set(box, others);
        foreach (var index in checkS)
            if (index >= 0 && index < boxes.Count)
                set(boxes[index], true);
    }
}
