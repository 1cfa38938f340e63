namespace Carom.Game.Guilds;

/// <summary>A unit's cell in the dungeon's arrangement: the common unit card with the unit's remaining HP under it.</summary>
/// <remarks>The common card is sealed, so this one holds it rather than extending it.</remarks>
public sealed class GuildDungeonUnitSlot : Behaviour
{
    public UnitSlot unit = null!;
    public Slider hpBar = null!;

    /// <summary>
    /// The card and its HP under it. <paramref name="onPicture"/> lie on the card's picture, under its marks, and
    /// <paramref name="overCard"/> over the whole card; both are placed from the card's middle.
    /// </summary>
    public static Node Layout(string name, out GuildDungeonUnitSlot slot, Node[] onPicture, params Node[] overCard)
    {
        var view = slot = new GuildDungeonUnitSlot();
        return Column(
                name,
                Overlay([UnitSlot.Card("Unit", out view.unit, onPicture), .. overCard]),
                Gauge("HpBar", "bar_fill_teal").Size(Theme.SlotSize - 8, 12).Out(out view.hpBar)
            )
            .Gap(2)
            .With(view);
    }

    public void Show(UserDB.UserOwnedCharacter character, float hpShare)
    {
        unit.SetCharacter(character);
        hpBar.Set(Math.Clamp(hpShare, 0, 1));
    }

    /// <summary>Hides the picture and its marks for an empty slot; either way the frame takes the empty look.</summary>
    public void ShowEmpty(bool empty)
    {
        foreach (
            var part in new Widget?[] { unit.uiIcon, unit.classIcon, unit.propertyIcon, unit.slotGradeUi.LevelLabel }
        )
            part.OrNull()?.Owner.SetActive(!empty);
        unit.classGrade.OrNull()?.Owner.SetActive(!empty);
        if (empty)
        {
            unit.lockIcon.OrNull()?.Owner.SetActive(false);
            // The legend crest and the crystal mark are the hero's: the empty frame keeps neither.
            unit.heroRarityIcon.SetHeroRarityUI((GameDB.CharacterInfo?)null);
            unit.getCrystalIcon.OrNull()?.SetActive(false);
        }
        hpBar.Owner.SetActive(!empty);
        unit.SetEmptySlotGrade();
    }
}
