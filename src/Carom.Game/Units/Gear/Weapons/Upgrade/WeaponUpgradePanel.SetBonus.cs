/*
 * Fills the set bonus rows of the upgrade panel and decides whether their block shows; the stat
 * block moves aside for it and returns to the middle without it. It works from characterSrl and
 * the weapon behind Info, so both must be set first. It has to run again after a step, since the
 * weapon may then no longer be the weakest of its set.
 */
namespace Carom.Game.Units;

// The set bonus that a step raises: shown while the weapon is the weakest of its wearer's set.
public sealed partial class WeaponUpgradePanel
{
    private static readonly string[] SetStatOrder =
    [
        "HELPERCLASS_HEALTH",
        "HELPERCLASS_ATTACK",
        "HELPERCLASS_DEFENCE",
        "HELPERCLASS_WEIGHT",
        "HELPERCLASS_SPEED",
    ];

    /// <summary>
    /// Ordered in pairs, so that a row of 0 or 1 finds its name at row, its before value at 2 + row
    /// and its after value at 4 + row.
    /// </summary>
    private static readonly string[] SetParts =
    [
        "StatName1",
        "StatName2",
        "BeforeStat1",
        "BeforeStat2",
        "AfterStat1",
        "AfterStat2",
    ];

    public void showWeaponSetStrengthInfo()
    {
        if (weaponSetStrengthInfo == null || characterSrl < 0 || Part("Arrow1") == null || Part("Arrow2") == null)
            return;
        var labels = SetParts.Select(name => Part(name).OrNull()?.Get<Label>()).ToArray();
        if (labels.Any(label => label == null))
            return;
        foreach (var label in labels)
            label!.Text = "";
        if (User.GetUserOwnedCharacter(characterSrl) is not { } hero)
            return;
        var slots = hero.weaponSlot;
        var show = false;
        if (
            slots.IsExclusiveWeaponSet(hero.characterID)
            && slots.isMinStrengthGradeInSetWeapon((WeaponSlotType)Info.slot_type)
        )
        {
            // The set is looked up by its key: the worn weapons' ids joined would name no set record.
            var id = slots.GetSetID();
            var texts = slots.GetWeaponStrengthSetStatInfo(GameDB.instance.GetWeaponSetInfo(id));
            if (texts.Count == 0)
                return;
            foreach (var key in SetStatOrder)
            {
                var name = Localization.Localize(key);
                if (!texts.TryGetValue(name, out var text))
                    continue;
                // The first piece is the value before the step and the last one the value after
                // it: "5_8" gives 5 and 8, and a text without a separator gives the same value
                // twice.
                var parts = text.Split('_');
                // An empty first name means that row 0 is still free; later matches go to row 1,
                // where a third would replace the second.
                var row = labels[0]!.Text == "" ? 0 : 1;
                (labels[row]!.Text, labels[2 + row]!.Text, labels[4 + row]!.Text) = (name, parts[0], parts[^1]);
            }
            if (labels[0]!.Text == "")
                return;
            Part("Arrow2")!.SetActive(labels[1]!.Text != "");
            show = true;
        }
        var statBlock = uiBeforeStat.Transform.Parent!;
        statBlock.LocalPosition = statBlock.LocalPosition with { X = show ? SetStatX : 0 };
        weaponSetStrengthInfo.SetActive(show);
    }

    private SceneObject? Part(string name) => weaponSetStrengthInfo.Transform.Find(name)?.Owner;
}
