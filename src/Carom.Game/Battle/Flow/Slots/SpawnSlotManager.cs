using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Battle;

/// <summary>Knows the slots of both sides and who stands on them, and lets the player rearrange the home ones.</summary>
public class SpawnSlotManager : Behaviour
{
    public const string HomeImage = "Prefabs/UI/SpawnSlot";
    public const string AwayImage = "Prefabs/UI/SpawnSlot_Enemy";

    private const int NoSlot = -1;

    private readonly List<SpawnSlot> _userSpawnSlotList = [];
    private readonly List<SpawnSlot> _comSpawnSlotList = [];
    private readonly List<Vector3> outboundSlotPosition = [];
    private readonly Dictionary<long, int> spawnslotinfo = [];
    private bool slotsRemoved;

    /// <summary>Where each of the player's units stood before its last move in a shared battle.</summary>
    private readonly Dictionary<long, SpawnSlot> leftFrom = [];

    public int selectedSlotIndex { get; protected set; } = NoSlot;

    private static SceneObject spawnSlotImagePrefab => Resources.Require<SceneObject>(HomeImage);
    private static SceneObject spawnSlotEnemyImagePrefab => Resources.Require<SceneObject>(AwayImage);
    private static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;

    /// <param name="isDefense">Whether the player arranges the computer's side of the map.</param>
    public void Initialize(Map map, bool isDefense)
    {
        _userSpawnSlotList.Clear();
        _comSpawnSlotList.Clear();
        outboundSlotPosition.Clear();
        slotsRemoved = false;
        leftFrom.Clear();
        int playerSlots = IsMultiplay
            ? Math.Min(map.userTeamSpawnSlotCount, GlobalConst.MaxUnitSlot)
            : map.userTeamSpawnSlotCount;
        for (int index = 0; index < playerSlots; index++)
            if (map.GetUserTeamSpawnSlot(index).OrNull() is { } slot)
                AddSlotList(slot, isDefense ? TeamSide.ComTeam : TeamSide.UserTeam);
        for (int index = 0; index < map.comTeamSpawnSlotCount; index++)
        {
            if (map.GetComTeamSpawnSlot(index).OrNull() is not { } slot)
                continue;
            AddSlotList(slot, isDefense ? TeamSide.UserTeam : TeamSide.ComTeam);
            slot.Owner.SetActive(isDefense);
        }
    }

    public void AddSlotList(SpawnSlot slot, TeamSide side)
    {
        bool home = side == TeamSide.UserTeam;
        slot.side = side;
        (home ? _userSpawnSlotList : _comSpawnSlotList).Add(slot);
        outboundSlotPosition.Add(slot.Transform.Position);
        if (slot.spawnSlotManager != null)
            return;
        slot.spawnSlotManager = this;
        if (home)
            slot.AddCollider();
        slot.SetSlotImage(home ? spawnSlotImagePrefab : spawnSlotEnemyImagePrefab);
    }

    public SpawnSlot? GetHomeSpawnSlot(int idx) => _userSpawnSlotList.ElementAtOrDefault(idx);

    public SpawnSlot? GetAwaySpawnSlot(int idx) => _comSpawnSlotList.ElementAtOrDefault(idx);

    public List<SpawnSlot> GetUserTeamSpawnSlots() => _userSpawnSlotList;

    /// <summary>Whether a home slot that takes taps holds one of the player's own units.</summary>
    public bool HasOwnUnitToArrange() =>
        _userSpawnSlotList.Any(slot =>
            slot.Owner.ActiveSelf && !slot.bOtherPlayerSlot && slot.slottedCharacter.OrNull()?.IsMine() == true
        );

    /// <summary>The places of all slots, which stay known for the rest of the battle.</summary>
    public List<Vector3> GetSpawnSlot() => outboundSlotPosition;

    public Vector3 GetRandomSpawnSlot() =>
        outboundSlotPosition[BattleController.instance.random.Range(0, outboundSlotPosition.Count)];

    public void StoreSlotIndex(long serial, int index) => spawnslotinfo[serial] = index;

    public void RemoveSlotIndex(long serial) => spawnslotinfo.Remove(serial);

    public int GetSlotIndex(long serial) => spawnslotinfo.GetValueOrDefault(serial, NoSlot);

    /// <summary>Lets taps reach either the slots or the units on them.</summary>
    public void EnableCollider(bool enable)
    {
        foreach (var slot in _userSpawnSlotList.Concat(_comSpawnSlotList))
        {
            slot.slottedCharacter.OrNull()?.SetEnableCollider(!enable);
            slot.Get<Collider>()?.Enabled = enable;
        }
    }

    public void RemoveSlots()
    {
        slotsRemoved = true;
        EnableCollider(false);
        _userSpawnSlotList.ForEach(slot => CommonTools.DestroyChildObj(slot.Transform));
        foreach (var slot in _userSpawnSlotList.Concat(_comSpawnSlotList))
            slot.Owner.SetActive(false);
    }

    public virtual void ArrangeSlotCharacter(SpawnSlot slot, Character? unit)
    {
        slot.SetCharacter(unit);
        if (unit != null)
            StoreSlotIndex(unit.characterSrl, slot.index);
    }

    public virtual void Select(SpawnSlot slot)
    {
        BattleController.instance.OrNull()?.DismissBanner();
        selectedSlotIndex = slot.index;
        slot.slottedCharacter.OrNull()?.PlayAnimation("ready");
        EnableSlotArrow(true);
    }

    public virtual void Deselect()
    {
        selectedSlotIndex = NoSlot;
        _userSpawnSlotList.ForEach(slot => slot.slottedCharacter.OrNull()?.PlayAnimation("idle"));
        EnableSlotArrow(false);
    }

    /// <returns>Whether the tap was used.</returns>
    public virtual bool ChangeSlot(SpawnSlot tapped)
    {
        SoundManager.instance.Play("Unit_Change");
        // The selection is found by the slot's own number, not by its place in the list, which a map's gap shifts.
        if (_userSpawnSlotList.Find(slot => slot.index == selectedSlotIndex).OrNull() is not { } selected)
        {
            if (tapped.slottedCharacter != null)
                Select(tapped);
            return tapped.slottedCharacter != null;
        }

        if (selected.bOtherPlayerSlot)
            return false;
        if (tapped.slottedCharacter == null)
            MoveTo(tapped, selected);
        else if (tapped != selected)
            Swap(selected, tapped);
        Deselect();
        return true;
    }

    public void MoveTo(SpawnSlot tapped, SpawnSlot prev) => Swap(prev, tapped);

    public void Swap(SpawnSlot prev, SpawnSlot tapped)
    {
        var (moved, displaced) = (prev.slottedCharacter!, tapped.slottedCharacter);
        ArrangeSlotCharacter(prev, displaced);
        ArrangeSlotCharacter(tapped, moved);
        if (IsMultiplay)
        {
            leftFrom[moved.characterSrl] = prev;
            if (displaced != null)
                leftFrom[displaced.characterSrl] = tapped;
            NetBattleController.instance!.ReqChangeSpawnSlot(
                moved.characterSrl,
                tapped.GetPosition(),
                displaced.OrNull()?.characterSrl ?? 0,
                displaced != null ? prev.GetPosition() : FixedVector2.Zero
            );
        }
        if (BattleTutorialController.IsActive())
            BattleController.TellTutorial(Timing.SetCharacterRespawn);
    }

    /// <summary>
    /// Another player of a shared battle moved one of its units to the given place: the unit stands there, and the
    /// home places follow, so that every screen agrees which places are taken and by whom.
    /// </summary>
    /// <remarks>
    /// Departure: the unit alone was moved and the places kept their old units, so the new place still showed free
    /// and took this player's unit onto the other player's, and the old one stayed hidden as taken.
    /// </remarks>
    public void TakeMove(Character unit, FixedVector2 position)
    {
        var to = _userSpawnSlotList.Find(slot => slot.GetPosition() == position).OrNull();
        var from = _userSpawnSlotList.Find(slot => slot.slottedCharacter == unit).OrNull();
        if (to == null)
        {
            unit.SetPosition(position);
            return;
        }
        if (from != null && from != to)
        {
            from.SetCharacter(null);
            if (!slotsRemoved)
                from.Owner.SetActive(true);
        }
        // The player's own move onto this place met the other one at the server, which kept the first: the
        // player's unit goes back to where the other screens still have it.
        if (to.slottedCharacter.OrNull() is { } clash && clash != unit && clash.IsMine())
        {
            if (selectedSlotIndex == to.index)
                Deselect();
            var back = leftFrom.GetValueOrDefault(clash.characterSrl).OrNull();
            if (back != null && back.slottedCharacter == null)
            {
                ArrangeSlotCharacter(back, clash);
                if (!slotsRemoved)
                    back.Owner.SetActive(true);
            }
        }
        ArrangeSlotCharacter(to, unit);
        if (!slotsRemoved)
            to.Owner.SetActive(unit.IsMine());
        EnableSlotArrow(selectedSlotIndex != NoSlot);
    }

    public void EnableSlotArrow(bool enable) =>
        _userSpawnSlotList.ForEach(slot => slot.EnableArrow(enable && IsOpen(slot)));

    public void EnableEmptySlotArrow(bool enable) =>
        _userSpawnSlotList.ForEach(slot => slot.EnableArrow(enable && IsOpen(slot) && slot.slottedCharacter == null));

    private bool IsOpen(SpawnSlot slot) => slot.index != selectedSlotIndex && !slot.bOtherPlayerSlot;
}
