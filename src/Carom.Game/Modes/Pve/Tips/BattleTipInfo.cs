/*
 * Shows a tip's text above a row of hero slots, and offers the row, its filling and the hero
 * details as static helpers to BattleTipButton's window. InitBattleTip clears the slots of the tip
 * before and then fills the row through AddHeroes. A tap on a slot leads to ShowHero.
 */
namespace Carom.Game.Modes;

/// <summary>A tip's text and its recommended heroes, inside a larger panel.</summary>
public sealed class BattleTipInfo : Behaviour
{
    private const string SlotPath = "UnitDisplaySlot";
    private const float DetailDistance = 90;

    private Transform listTran = null!;
    private Label tipDesc = null!;
    /// <summary>
    /// The slots this panel has made, kept so that ClosePopup can destroy them.
    /// </summary>
    private List<SceneObject> characterList = [];

    public static Node Layout(string name, out BattleTipInfo info)
    {
        info = new BattleTipInfo();
        return Column(
                name,
                Paragraph("TipText", out info.tipDesc).Width(600).Lines(3),
                HeroList("List").Out(out info.listTran)
            )
            .With(info);
    }

    public static Node HeroList(string name) =>
        ItemRow(name, Theme.SlotSize + Theme.Gap, Theme.SlotSize, centered: true).Size(600, Theme.SlotSize);

    /// <summary>Fills a <see cref="HeroList"/>.</summary>
    /// <param name="onClick">Gets the id of the hero that was tapped.</param>
    public static List<SceneObject> AddHeroes(Transform list, GameDB.BattleTip tip, Action<int> onClick)
    {
        List<SceneObject> slots = [];
        // Ids of 0 or less are empty places: 12, 0, 7 gives two slots.
        foreach (var id in tip.characterIds.Where(id => id > 0))
        {
            var slot = CommonTools.AddChild<UnitDisplaySlot>(list.Owner, SlotPath);
            slot.SetCharacterID(id, UnitDisplaySlot.Option.Init);
            slot.Get<UITransformSaver>()?.Load(UnitDisplaySlot.BareLayout);
            // The lambda captures this round's id, so each slot reports its own hero.
            slot.SetOnClickDelegateFunc(_ => onClick(id));
            slots.Add(slot.Owner);
        }
        // Runs once the slots are in, since the grid arranges the children it has. The list must
        // carry a Grid.
        list.Get<Grid>()!.Reposition();
        return slots;
    }

    /// <summary>Opens the details of a hero at its full strength and level.</summary>
    public static CharacterInfoUI? ShowHero(int characterId, bool isIllustBook) =>
        GameDB.instance.GetCharacterInfo(characterId) is { } hero
            ? CharacterInfoUI.Show(characterId, CharacterHelper.MaxStrength(hero), hero.max_level, isIllustBook)
            : null;

    public void InitBattleTip(GameDB.BattleTip? tip)
    {
        if (tip is not { hasTip: true })
            return;
        // Without this the row would hold the heroes of both tips.
        ClosePopup();
        tipDesc.Text = tip.text;
        characterList = AddHeroes(listTran, tip, OnClickUnitDisplaySlot);
    }

    public void ClosePopup()
    {
        // Detaching as well as destroying takes the old slots out of the row before AddHeroes
        // arranges it again.
        characterList.ForEach(slot => slot.DetachAndDestroy());
        characterList.Clear();
    }

    /// <summary>
    /// Moves the details by 90 from wherever they opened, while BattleTipButton places them
    /// relative to its window.
    /// </summary>
    private static void OnClickUnitDisplaySlot(int characterId) =>
        ShowHero(characterId, isIllustBook: false).OrNull()?.Transform.LocalPosition -= Vector3.UnitZ * DetailDistance;
}
