/*
 * Keeps one unit serial and derives the rest from it: characterInfo looks the serial up in UserDB
 * at each read, and characterRarity follows from that. SetCharacter and DelCharacter keep the
 * picture and the glow in step with the serial.
 */
namespace Carom.Game.Units;

/// <summary>A slot of the fusion panel that holds one owned unit, with a glow in the colour of its rarity.</summary>
public abstract class UnitFusionCharItemBase : Behaviour
{
    public const long NULL_SRL = -1;

    public EnterRewardSlotCharacter characterSlot = null!;
    public SceneObject[] bgEffects = [];
    public long charSrl = NULL_SRL;

    public bool IsEmpty => charSrl == NULL_SRL;

    public GameDB.CharacterInfo? characterInfo =>
        UserDB.instance.GetUserOwnedCharacter(charSrl) is { IsKnown: true } unit ? unit.characterInfo : null;

    public CharacterRarity characterRarity =>
        characterInfo is { } info ? CharacterHelper.RareToNumForSort(info.ext_data) : CharacterRarity.NONE;

    public virtual void SetCharacter(long serial)
    {
        // The call is virtual, so a material slot being refilled first reports its old unit as
        // released.
        DelCharacter();
        // The serial must be stored before characterInfo is read. An unknown unit leaves the slot
        // dark, yet IsEmpty is false.
        charSrl = serial;
        if (characterInfo is not { } info)
            return;
        characterSlot.Owner.SetActive(true);
        characterSlot.UpdateRewardSlot(info.characterID, count: 1);
        SetBGEffect(characterRarity);
    }

    public virtual void DelCharacter()
    {
        charSrl = NULL_SRL;
        characterSlot.Owner.SetActive(false);
        SetBGEffect(CharacterRarity.NONE);
    }

    public void SetBGEffect(CharacterRarity rarity) => ShowGlow(bgEffects, rarity);

    protected static void ShowGlow(SceneObject[] glows, CharacterRarity rarity)
    {
        foreach (var glow in glows)
            glow.SetActive(false);
        // The index is the rarity's value less one: a value of 3 lights glows[2], provided the
        // array is that long.
        if (rarity is >= CharacterRarity.G1 and <= CharacterRarity.G4 && (int)rarity - 1 < glows.Length)
            glows[(int)rarity - 1].SetActive(true);
    }
}
