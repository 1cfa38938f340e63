namespace Carom.Game.Units;

public partial class CharacterSimpleInfoPrefab2
{
    /// <summary>The middle of the strength chip in the cell's foot, where the number is centred.</summary>
    private static readonly Vector2 StrengthPlace = new(44, -57);

    /// <summary>The portrait with the leader mark and icons at its top and level and strength at its foot.</summary>
    public static Node Layout(string name, out CharacterSimpleInfoPrefab2 cell)
    {
        var view = cell = new CharacterSimpleInfoPrefab2();
        return Group(
                name,
                Figure("CharSprite", out view.characterAni, 100).Shift(0, 15),
                Icon("LeaderIcon", out view.leaderIcon, "icon_crown", 30).Pin(Pivot.TopLeft, 4, 4),
                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_0", 28).Pin(Pivot.TopRight, 4, 4),
                Icon("PropertyIcon", out view.propertyIcon, "element_fire", 22).Pin(Pivot.TopRight, 4, 34),
                Caption("LevelLabel", out view.levelLabel).Width(70).Pin(Pivot.BottomLeft, 6, 6),
                StrengthMark.Chip(44, 26).At(StrengthPlace.X, StrengthPlace.Y),
                Amount("StrengthLabel", out view.strengthLabel).Width(40).At(StrengthPlace.X, StrengthPlace.Y)
            )
            .Framed("frame_slot")
            .Size(150, 150)
            .With(view);
    }
}
