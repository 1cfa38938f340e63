/*
 * Holds one unit at a marked place and turns presses on that place into a tap or a long press.
 * SetSlotImage adds the marker and AddCollider the area that takes presses; without the latter the
 * slot ignores the pointer. OnFrame follows a press from start to end, then a tap asks the manager
 * to change slots and a long press sends it the unit's serial.
 */
namespace Carom.Game.Battle;

/// <summary>A marked place where a unit stands before the battle. The player rearranges the team by tapping these.</summary>
public partial class SpawnSlot : Behaviour
{
    private const float LongPressSeconds = 1.5f;
    private const float ImageDepth = 1.5f;

    public float range = 100;
    public TeamSide side;
    public int index;
    public SpawnSlotManager? spawnSlotManager;
    public Character? slottedCharacter;
    public bool bOtherPlayerSlot;

    private SceneObject? arrow;
    private SceneObject? cycleBtn;
    private bool isBtnDown;
    private float tBtnDown;

    private static bool IsPointerOnUi => EventCamera.Raycast(Mouse.Position) is not null;

    public FixedVector2 GetPosition() => Transform.Position.asVec2();

    public void SetCharacter(Character? unit)
    {
        slottedCharacter = unit;
        // The unit is moved onto the slot, while null just empties it.
        unit.OrNull()?.SetPosition(GetPosition());
    }

    public void InitSlotCharacter(Character? unit, bool isActive)
    {
        SetCharacter(unit);
        unit.OrNull()?.SetEnableCollider(false);
        Owner.SetActive(isActive);
    }

    /// <summary>Makes the slot tappable, over the same area of the world however the map is scaled.</summary>
    public void AddCollider()
    {
        var reach = CommonTools.GetParentScale(Transform) * range;
        var box = Owner.Add<BoxCollider>();
        box.IsTrigger = true;
        // With a parent scale of 1 and a range of 100, the box is 200 by 200 and its centre 60
        // above the slot, so it spans -40 to 160 in height and covers more of the standing unit.
        box.Center = new Vector3(0, reach.Y * 0.6f, -20);
        box.Size = (reach * 2).WithZ(1);
    }

    public void SetSlotImage(SceneObject template)
    {
        var image = template.Clone(Transform).Transform;
        image.Position = Transform.Position.WithZ(ImageDepth);
        arrow = image.Find("Arrow")?.Owner;
        cycleBtn = image.Find("Shadow/Btm")?.Owner;
        EnableArrow(false);
    }

    public void EnableArrow(bool enable) => arrow.OrNull()?.SetActive(enable);

    /// <summary>Whether the slot is marked as a place that the chosen unit may go to.</summary>
    public bool IsArrowShown => arrow.OrNull()?.ActiveSelf == true;

    public void SetSpawnActive(bool bOther)
    {
        // The motes come from SetSlotImage, so that must run first; without them not even the flag
        // is set.
        if (cycleBtn.OrNull()?.Get<ParticleSystem>() is not { } motes)
            return;
        // Once set, the flag stays, and a later call with false only turns the motes white.
        bOtherPlayerSlot |= bOther;
        motes.StartColor = bOther ? Theme.OtherSideMotes : Color.White;
    }

    public void OnCustomClick() => spawnSlotManager.OrNull()?.ChangeSlot(this);

    public void OnCustomLongClick()
    {
        if (slottedCharacter != null && spawnSlotManager != null)
            spawnSlotManager.Owner.Send("OnUnitArrange", slottedCharacter.characterSrl);
    }

    protected override void OnFrame()
    {
        if (Mouse.WentDown() && TakesPress())
            (isBtnDown, tBtnDown) = (true, Time.Real);
        if (!isBtnDown)
            return;

        // The press is dropped here and taken up again below only while the button is held. So
        // moving onto the interface cancels it, and a long press fires once: held for 1.6 seconds
        // it acts without waiting for the release, while a release after 0.4 seconds is a tap.
        isBtnDown = false;
        if (IsPointerOnUi)
            return;
        if (Time.Real - tBtnDown > LongPressSeconds)
            OnCustomLongClick();
        else if (Mouse.IsHeld())
            isBtnDown = true;
        else
            OnCustomClick();
    }

    protected override void OnTeardown() => slottedCharacter = null;

    private bool TakesPress()
    {
        // Only the player's own slots react, and only with an enabled box.
        if (
            side != TeamSide.UserTeam
            || bOtherPlayerSlot
            || Get<BoxCollider>() is not { Enabled: true, Bounds: var area }
        )
            return false;
        var camera = Camera.Main;
        // The pointer takes the box's own depth, so only its place across the screen decides. A
        // locked camera refuses new presses.
        return camera.OrNull()?.Get<BattleCamera>() is { userControlLock: false }
            && area.Contains(camera!.ScreenToWorld(Mouse.Position).WithZ(area.Center.Z));
    }
}
