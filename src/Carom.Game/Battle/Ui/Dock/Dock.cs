using LockType = Carom.Game.Battle.DockLockState.LockType;

namespace Carom.Game.Battle;

/// <summary>The strip of icons through which the player picks a unit and fires ultimate skills.</summary>
public partial class Dock : Behaviour
{
    private const float XWithoutFriend = -196;

    /// <summary>In slot order. The last is the borrowed unit's.</summary>
    public DockIcon[] dockIconArray = [];
    public DockIcon? selectedDockIcon;

    private readonly DockLockState mLock = new();
    private bool mInit;

    public bool IsUltimateSkillLock => mLock.IsLock(LockType.UltimateSkill);

    private static BattleController Battle => BattleController.instance;

    // The guild's mode keeps the slot for the siege's hired hero; its dungeon takes no helper, so there it would stay empty.
    private bool HasFriendSlot =>
        this is MultiDock
        || MemPlayerPrefs.instance.GetString(BattleSetupInfo.GameModeKey) switch
        {
            "PvE" or "EventArea" => true,
            "GuildDungeon" => !GuildDungeonBattle.IsChosen,
            _ => false,
        };

    public virtual void OnAwake()
    {
        if (selectedDockIcon == null)
            selectedDockIcon = dockIconArray[0];
        FindTooltipParts();
    }

    /// <summary>Fills the icons from the player's team. May be called again when the team has changed.</summary>
    public virtual void Init()
    {
        // The play layer is still hidden, so the dock may not have woken yet.
        OnAwake();
        if (!HasFriendSlot)
        {
            dockIconArray[^1].Owner.SetActive(false);
            Transform.LocalPosition = Transform.LocalPosition.WithX(XWithoutFriend);
        }
        InitCharacterInfo();
        InitUserInfo();
        Measure();
        tooltipTransform.Owner.SetActive(false);
        (mInit, toolTipElapsed) = (true, 0);
        mLock.Clear();
        Refresh();
        SetSelectedDockIcon(selectedDockIcon);
    }

    public virtual void InitUserInfo() { }

    /// <summary>The dock's plates that stand in front of the field, which a unit's passing words keep clear of.</summary>
    public virtual IEnumerable<Widget> Plates => [];

    public virtual void UpdateResurrection() { }

    public virtual void InitCharacterInfo()
    {
        foreach (var icon in dockIconArray)
            icon.Vacate();
        var friend = Battle.blueTeam.friendCharacter;
        dockIconArray[^1].isFriendSlot = true;
        if (friend != null)
            dockIconArray[^1].InitCharacter(friend);
        var own = Battle.blueTeam.characters.Values.Where(unit =>
            friend == null || unit.characterSrl != friend.characterSrl
        );
        foreach (var (icon, unit) in dockIconArray.Zip(own))
            icon.InitCharacter(unit);
    }

    public virtual void InitCharacterSelectUI(Action<SceneObject> onClick)
    {
        foreach (var icon in dockIconArray)
            EventListener.Get(icon.Owner).Clicked += onClick;
    }

    public virtual void SetSelectedDockIcon(DockIcon? dockIcon)
    {
        if (dockIcon == null || !dockIcon.IsSkillAvailable())
            return;
        if (mInit)
            SoundManager.instance.Play(Theme.ClickSound);
        SelectDockIcon(dockIcon.characterSrl);
    }

    public virtual Character? GetSelectedDockIconChacter()
    {
        if (selectedDockIcon == null || !selectedDockIcon.IsSkillAvailable())
            return null;
        var team = Battle.blueTeam;
        return team
            .characters.Values.Append(team.friendCharacter)
            .FirstOrDefault(unit => unit != null && unit.characterSrl == selectedDockIcon.characterSrl);
    }

    public virtual void SelectDockIcon(long characterSrl)
    {
        foreach (var icon in dockIconArray)
        {
            icon.SetSkillSelected(icon.characterSrl == characterSrl);
            icon.UpdateSelectMark();
            if (icon.isSelected)
                selectedDockIcon = icon;
        }
    }

    public void Refresh()
    {
        foreach (var icon in dockIconArray)
            icon.UpdateState();
    }

    public void UpdateUltimateSkillStatus(bool fromCombo)
    {
        foreach (var icon in dockIconArray)
            icon.UpdateUltimateSkillStatus(fromCombo);
    }

    public void UpdateUltimateSkillStatus(long characterSrl) =>
        Array.Find(dockIconArray, icon => icon.characterSrl == characterSrl).OrNull()?.UpdateUltimateSkillStatus(false);

    /// <summary>Makes all full gauges blink in step, after a wait in real seconds.</summary>
    public void ResetUltimateSkillOnEffect(float delayTime)
    {
        CancelInvoke(nameof(_resetUltimateSkillOnEffect));
        Invoke(nameof(_resetUltimateSkillOnEffect), delayTime * Time.Scale);
    }

    public void SetLock(LockType type, bool isLock)
    {
        mLock.SetLock(type, isLock);
        if (type == LockType.UpdateTransform)
            return;
        if (isLock)
            ResetChildTransform(null);
        ResetUltimateSkillOnEffect(0);
    }

    protected override void OnWake() => OnAwake();

    protected override void OnActivated() => ResetUltimateSkillOnEffect(UserTeamController.DockEffectDelay);

    protected override void OnTeardown() => Battle.OrNull()?.dockManager.ClearDockArea();

    private void _resetUltimateSkillOnEffect()
    {
        foreach (var icon in dockIconArray)
            icon.ResetUltimateSkillOnEffect();
    }
}
