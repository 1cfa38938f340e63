/*
 * Builds the requests that change weapons, strength stones and runes. Each method turns its
 * arguments into form fields, passes them to Post under a fixed request name and returns the
 * enumerator for the caller to run. Single items travel as plain fields, while lists go through
 * AsJson or Numbered, and the choice belongs to the request and not to the caller. Nothing is
 * updated locally here, so equipment shown on screen has to be refreshed from OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The parameter equipCharacterSrl is sent as characterSrl, the same key the release and
    /// strength requests use. Both weaponSrl and weaponID are sent, so the caller must take them
    /// from the same weapon.
    /// </summary>
    public IEnumerator RequestEquipWeapon(
        long equipCharacterSrl,
        long weaponSrl,
        int weaponID,
        ResultHandler? OnResult
    ) =>
        Post(
            "equipWeapon",
            OnResult,
            ("weaponSrl", weaponSrl),
            ("weaponID", weaponID),
            ("characterSrl", equipCharacterSrl)
        );

    public IEnumerator RequestReleaaseWeapon(
        long characterSrl,
        long weaponSrl,
        int weaponID,
        ResultHandler? OnResult
    ) =>
        Post(
            "releaseWeapon",
            OnResult,
            ("weaponSrl", weaponSrl),
            ("weaponID", weaponID),
            ("characterSrl", characterSrl)
        );

    public IEnumerator RequestStrengthWeapon(
        long characterSrl,
        long weaponSrl,
        int weaponID,
        ResultHandler? OnResult
    ) =>
        Post(
            "strengthWeapon",
            OnResult,
            ("weaponSrl", weaponSrl),
            ("characterSrl", characterSrl),
            ("weaponID", weaponID)
        );

    /// <summary>
    /// The enum value is passed without a cast, so its written form is decided by the form field
    /// conversion and not here.
    /// </summary>
    public IEnumerator RequestWeaponEvolution(
        long weaponSrl,
        WeaponEvolutionType evolutionType,
        long characterSrl,
        ResultHandler? OnResult
    ) =>
        Post(
            "evolveWeapon",
            OnResult,
            ("weaponSrl", weaponSrl),
            ("evolutionType", evolutionType),
            ("characterSrl", characterSrl)
        );

    /// <summary>
    /// Several weapons go in one field. An empty list is not stopped here, so a caller that wants
    /// no request for it must check first.
    /// </summary>
    public IEnumerator RequestSellWeapon(IEnumerable<long> weaponSrlList, ResultHandler? OnResult) =>
        Post("sellWeapon", OnResult, AsJson("weaponSrlList", weaponSrlList));

    public IEnumerator RequestSetWeaponSlotExpand(ResultHandler? OnResult) => Post("setWeaponSlotExpand", OnResult);

    public IEnumerator RequestChangeStrengthStone(int stoneId, int count, ResultHandler? OnResult) =>
        Post("changeStrengthStone", OnResult, ("stoneId", stoneId), ("count", count));

    public IEnumerator RequestFillStrengthStone(long gsn, int count, ResultHandler? OnResult) =>
        Post("fillStrengthStone", OnResult, ("gsn", gsn), ("count", count));

    public IEnumerator RequestSetRuneSlotExpand(ResultHandler? OnResult) => Post("setRuneSlotExpand", OnResult);

    public IEnumerator RequestEquipRune(long charSrl, IEnumerable<long> runeSrlList, ResultHandler? OnResult) =>
        Post("equipRune", OnResult, ("charSrl", charSrl), AsJson("runeSrlList", runeSrlList));

    public IEnumerator RequestDisarmRune(long charSrl, long runeSrl, ResultHandler? OnResult) =>
        Post("disarmRune", OnResult, ("charSrl", charSrl), ("runeSrl", runeSrl));

    public IEnumerator RequestGetEnchantCandidates(long runeSrl, int optionIndex, ResultHandler? OnResult) =>
        Post("getEnchantCandidates", OnResult, ("runeSrl", runeSrl), ("optionIndex", optionIndex));

    /// <summary>
    /// Sends neither the rune nor the option, so candidateIndex only has meaning against the
    /// candidates fetched earlier with RequestGetEnchantCandidates.
    /// </summary>
    public IEnumerator RequestSelectEnchantCandidate(int candidateIndex, ResultHandler? OnResult) =>
        Post("selectEnchantCandidate", OnResult, ("candidateIndex", candidateIndex));

    /// <summary>
    /// The lock state is an int, so a caller holding a bool must convert it before the call.
    /// </summary>
    public IEnumerator RequestLockRune(long runeSrl, int isLocked, ResultHandler? OnResult) =>
        Post("lockRune", OnResult, ("runeSrl", runeSrl), ("isLocked", isLocked));

    /// <summary>
    /// Uses a count key and a key prefix instead of the single JSON field that the weapon sale
    /// uses; the two list forms are not interchangeable.
    /// </summary>
    public IEnumerator RequestBreakRunes(long[] runelist, ResultHandler? OnResult) =>
        Post("breakRune", OnResult, Numbered("runelistCount", "runelistInfo_", runelist));
}
