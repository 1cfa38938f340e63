namespace Carom.Game.Ui;

public sealed partial class RecyclePanel
{
    /// <summary>Rows from <c>begin</c> up to, but without, <c>end</c>.</summary>
    private readonly record struct Range(int begin, int end);

    /// <summary>
    /// How far a list is scrolled, and the share of its height that lies above the view. The hero list measures
    /// itself with it too.
    /// </summary>
    internal readonly record struct ScrollIndicator(float scrollValue, float topValue)
    {
        private const float NothingHidden = 0.001f;

        /// <summary>A list without height counts as at its top.</summary>
        public static ScrollIndicator Track(Panel panel, Transform list, Bounds listBounds)
        {
            var offset = panel.Transform.InverseTransformPoint(list.Position).Y - panel.ClipCenter.Y;
            var bottom = listBounds.Min.Y + offset - panel.Softness.Y;
            var top = listBounds.Max.Y + offset + panel.Softness.Y;
            var height = top - bottom;
            if (height <= 0)
                return default;
            var below = Scalar.Clamp01((-bottom - panel.ClipSize.Y / 2) / height);
            var above = Scalar.Clamp01((top - panel.ClipSize.Y / 2) / height);
            return new ScrollIndicator(below + above > NothingHidden ? above / (below + above) : 0, above);
        }
    }

    /// <summary>The item objects, and which rows they cover.</summary>
    private sealed class Pool
    {
        private const int slackCountPerSide = 1;

        private SceneObject[] slotS = [];
        private int columnCount = 1;
        private int rowsInPanel;

        public int totalItemCount { get; private set; }

        /// <summary>Whether every entry has an object of its own.</summary>
        public bool isAllVisible => totalItemCount < slotS.Length || slotS.Length == 0;

        private int rowCount => (totalItemCount + columnCount - 1) / columnCount;

        public void Reserve(int visibleCount, Transform parent, SceneObject template, int colCount)
        {
            (rowsInPanel, columnCount) = (visibleCount + 2 * slackCountPerSide, colCount);
            slotS = new SceneObject[rowsInPanel * colCount];
            for (var i = 0; i < slotS.Length; i++)
            {
                slotS[i] = CommonTools.AddChild(parent.Owner, template);
                slotS[i].SetActive(false);
            }
        }

        public SceneObject GetAt(int index) => slotS[index % slotS.Length];

        public void SetItemCount(int count)
        {
            totalItemCount = count;
            foreach (var (index, item) in slotS.Index())
                item.SetActive(index < count);
        }

        public Range GetVisibleRange(float topValue)
        {
            if (isAllVisible)
                return new Range(0, rowCount);
            var begin = Math.Clamp(
                Scalar.RoundToInt(rowCount * topValue) - slackCountPerSide,
                0,
                rowCount - rowsInPanel
            );
            return new Range(begin, begin + rowsInPanel);
        }
    }
}
