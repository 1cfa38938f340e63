/*
 * Wraps the nodes of one filter group so that the popup can treat its groups alike. Init finds the
 * boxes in child order, and that order gives the indices which Load and Save exchange with the
 * saved lists. After boxes change, the popup calls UpdateGroupAll to bring the check-all box and
 * the partial mark into line.
 */
namespace Carom.Game.Units;

public sealed partial class UnitShowFilterPopupUI
{
    /// <summary>One group of the popup: its title, its check-all box with the mark of a partial choice, and its boxes.</summary>
    public sealed class UnitFilterGroupUi
    {
        public string titleKey = "";
        public CheckBox? checkAll;
        public SceneObject? incomplete;
        public List<CheckBox> checkBoxeS = [];

        /// <summary>
        /// Materials may be left wholly unchecked; any other group needs at least one checked box
        /// before OK is enabled.
        /// </summary>
        public bool IsNecessary => titleKey != "MATERIAL";
        public int CheckBoxCount => checkBoxeS.Count;
        public int CheckedBoxCount => checkBoxeS.Count(box => box.IsChecked);

        public readonly record struct InitParam(string path, string titleKey, string[] checkKeyS);

        public static UnitFilterGroupUi Init(Transform popupXform, InitParam initParam)
        {
            var group = popupXform.Find(initParam.path)!;
            var ui = new UnitFilterGroupUi { titleKey = initParam.titleKey };
            var title = group.Find("Title") ?? group.Parent.OrNull()?.Find("Title");
            if (title.OrNull()?.Owner.Get<Label>() is { } titleLabel)
                titleLabel.Text = Localization.Localize(initParam.titleKey);
            ui.checkAll = group.Find("All")?.Owner.Get<CheckBox>();
            ui.incomplete = group.Find("All/Incompletemark")?.Owner;

            var list = group.Find("List") ?? group;
            foreach (var (index, child) in list.Index())
            {
                var box = child.Owner.Get<CheckBox>()!;
                // Set silently so that preparing the boxes does not run the popup's change
                // handlers.
                box.SetSilently(false);
                ui.checkBoxeS.Add(box);
                // The key is read just for a box that has a Label, which is why icon groups can
                // pass an empty checkKeyS. A labelled box without a matching key would throw.
                if (child.Find("Label")?.Owner.Get<Label>() is { } label)
                    label.Text = Localization.Localize(initParam.checkKeyS[index]);
            }
            return ui;
        }

        /// <summary>Shows a saved choice; an index without a box is skipped.</summary>
        public void Load(List<int> checkS, bool defaultCheckValue) =>
            CheckedIndices.Load(checkBoxeS, checkS, defaultCheckValue, (box, value) => box.SetSilently(value));

        public void Save(List<int> checkS) => CheckedIndices.Save(checkBoxeS, checkS);

        public void UpdateGroupAll()
        {
            // With 4 boxes, 4 checked ticks the check-all box, 2 checked shows the partial mark,
            // and 0 shows neither.
            var (all, some) = (CheckedBoxCount == CheckBoxCount, CheckedBoxCount > 0);
            // Must be silent: the check-all handler sets the whole group, so raising it here would
            // overwrite a partial choice.
            checkAll.OrNull()?.SetSilently(all);
            incomplete.OrNull()?.SetActive(some && !all);
        }
    }
}
