using System.Numerics;

namespace Carom.Game.Tutorial;

// The step actions: each points at what the tutorial's feature needs next, or gives the tutorial up when it is not there.
public sealed partial class ConditionalTutorialController
{
    private static readonly Vector3 DungeonArrowOffset = new(-430, 100, -110);
    private const string EvolutionTypeButtonPrefix = "Button_";
    private const string HeroSkillButton = "PassiveSkill_0/BtnSet/LevelupButton";
    private const string DungeonGrid = "AdventDungeonListView/ContentsPanel/DungeonListPanel/Grid";

    public void SelectTargetCharacter() =>
        PointAtLobbyUnit(slot => slot.userCharacterInfo?.characterSerial == _targetCharacterSrl);

    public void SelectWeaponStrengthCharacter() =>
        PointAtLobbyUnit(slot => slot.userCharacterInfo?.characterSerial == _weaponStrengthCharacterSrl);

    public void FindSkillStrengthCharacter() =>
        PointAtLobbyUnit(
            slot => slot.userCharacterInfo is { } hero && hero.level < hero.characterInfo.max_level,
            lowestSlot: true
        );

    public void FindEvolutionType()
    {
        TapLockWithoutObjAndShowArrow(SceneObject.Find(EvolutionTypeButtonPrefix + _evolutionType));
        ChapterCheck(TutorialData.ClearCheckTiming.SelectEvolutionType);
    }

    /// <summary>Our weapon screen names its slots by kind, so they are found through the panel that holds them.</summary>
    public void FindStrengthWeaponType()
    {
        var panel = SceneObject.FindFirst<WeaponSlotPanel>();
        var slot = _weaponStrengthSlotType switch
        {
            WeaponSlotType.Attack => panel.OrNull()?.attackSlot,
            WeaponSlotType.Defense => panel.OrNull()?.defenseSlot,
            WeaponSlotType.Accessory => panel.OrNull()?.accesorySlot,
            _ => null,
        };
        TapLockWithoutObjAndShowArrow(slot.OrNull()?.Owner);
    }

    /// <summary>The knights' tab is open at first, so for a knight there is nothing to choose.</summary>
    public void FindSoulStoneClass()
    {
        var tab = SceneObject
            .FindFirst<SoulStone>()
            .OrNull()
            ?.GetClassPanelList()
            .OrNull()
            ?.GetAllInChildren<SoulStoneClassSlot>()
            .LastOrDefault(tab => tab.classType == _characterClass);
        if (tab == null)
            SkipCurrent();
        else if (_characterClass == CharacterClass.Knight)
            ClearCheck(TutorialData.ClearCheckTiming.SelectSoulStoneClass);
        else
            TapLockWithoutObjAndShowArrow(tab.Owner);
    }

    public void FindSoulStone() =>
        TapLockWithoutObjAndShowArrow(SceneObject.FindFirst<SoulStoneItem>().OrNull()?.Owner);

    public void FindHeroSkillBtn1() => TapLockWithoutObjAndShowArrow(SceneObject.Find(HeroSkillButton));

    public void SelectFirstDungeon()
    {
        if (SceneObject.Find(DungeonGrid) is not { } grid)
            return;
        var first = Enumerable
            .Range(0, grid.Transform.ChildCount)
            .Select(index => grid.Transform.GetChild(index))
            .MinBy(item => item.LocalPosition.X);
        if (first == null)
        {
            CommonTools.LogError("can not find EventAdventDungeonListItem");
            return;
        }
        // The step speaks of every banner: the guide's box lay over the second one's name.
        spokenOf.AddRange(
            Enumerable.Range(0, grid.Transform.ChildCount).Select(index => grid.Transform.GetChild(index).Owner)
        );
        UserControllLock();
        // The advent step's own offset was set for an arrow that starts where every pointing arrow does, so the
        // dungeon's offset is counted from the pointing offset rather than from the banner itself.
        PlaceArrow(TutorialTemplates.Arrow, first, DungeonArrowOffset - ArrowOffset);
        ResetLockHoleParent();
    }

    public void TapLockWithoutObjAndShowArrow(SceneObject? target)
    {
        if (target == null)
        {
            SkipCurrent();
            return;
        }
        TapLockWithoutButtonObj(target);
        PlaceArrow(TutorialTemplates.Arrow, target.Transform, ArrowOffset);
        ResetLockHoleParent();
    }

    private void PointAtLobbyUnit(Func<MainMenuCharacterSlot, bool> chosen, bool lowestSlot = false)
    {
        var slots = SceneObject.Find(MainMenu.TeamName)?.GetAllInChildren<MainMenuCharacterSlot>().Where(chosen);
        var slot = lowestSlot ? slots?.MinBy(slot => slot.slotIndex) : slots?.FirstOrDefault();
        // Without a stand this skips the whole tutorial, which also marks it done: marked alone, its steps ran on,
        // asking for a tap on a hero that no pointer showed.
        TapLockWithoutMainMenuCharacterAndShowArrow(slot.OrNull()?.Owner);
    }
}
