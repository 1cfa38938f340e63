namespace Carom.Game.Economy;

public sealed partial class GachaListPopup
{
    private const string GachaListItem = "Prefabs/RandomCharacter/GachaListItem";
    private static readonly string[] RarityKeys =
    [
        "ALL",
        "RANDOM_CHANCE_NORMAL",
        "RANDOM_CHANCE_RARE",
        "RANDOM_CHANCE_EPIC",
        "RANDOM_CHANCE_LEGENDARY",
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GachaListPopup();
        return Dialog(
                "GachaListPopup",
                "",
                DialogSize.Large,
                Row(
                        "ClassTabs",
                        Enumerable
                            .Range(-1, (int)CharacterClass.Num + 1)
                            .Select(unitClass =>
                                unitClass < 0
                                    ? TabButton($"Class{unitClass}", Text("ALL"), view, nameof(OnClassTab)).Small()
                                    : IconButton(
                                        $"Class{unitClass}",
                                        CharacterHelper.GetClassIcon((CharacterClass)unitClass),
                                        view,
                                        nameof(OnClassTab)
                                    )
                            )
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view.classTabs),
                Row(
                        "RarityTabs",
                        RarityKeys.Select(
                            (key, rarity) => TabButton($"Rarity{rarity}", Text(key), view, nameof(OnRarityTab)).Small()
                        )
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view.rarityTabs),
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 9, PortraitSize + 10, PortraitSize + 10).Out(out view.grid)
                    )
                    .Size(940, 300),
                CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
            )
            .Child("Title", label => label.Out(out view.title))
            .With(view)
            .Build();
    }

    [Template(GachaListItem)]
    private static SceneObject Item() => Group("GachaListItem", UnitPortrait("Portrait", out _, PortraitSize)).Build();
}
