/*
 * Shows one crystal effect as four scene objects, switched on and off to match how far an opening
 * has gone. A caller picks the prefab path with TemplateFor, sets the resting state with
 * InitWithGrade, plays the break with ShowOpening and ends it with CloseOpening, which leaves the
 * loop layer as it was. A layer may be missing, since the switches pass over null.
 */
namespace Carom.Game.Economy;

/// <summary>The crystal that a revealed card breaks out of, in four layers: closed, breaking, bursting and the glow that stays.</summary>
public sealed partial class OpenCharacterEffect : Behaviour
{
    public const string TemplatePrefix = "Prefabs/UI/OpenCharacterResult/FX_OpenCharacter_";
    private const float SmallCardLoop = 0.7f;

    public SceneObject? startFxObj;
    public SceneObject? jewelFxObj;
    public SceneObject? openFxObj;
    public SceneObject? loopFxObj;

    /// <summary>How far an opening has gone when a card is filled.</summary>
    public enum OpenEffectStep
    {
        Crystal,
        CrystalBroken,
        OpenSphere,
        BottomMagic,
    }

    public bool visible
    {
        set => Owner.SetActive(value);
    }

    public float openigTime => 0.8f;

    public static string TemplateFor(CharacterRarity rarity) =>
        TemplatePrefix
        + rarity switch
        {
            CharacterRarity.G2 => "Hero",
            CharacterRarity.G3 => "Epic",
            CharacterRarity.G4 => "Legend",
            _ => "Monster",
        };

    /// <summary>
    /// Relies on the order of the enum's members: CrystalBroken, for example, lights the start,
    /// jewel and loop layers but not the open one, so a new step must go in at its right place.
    /// </summary>
    public void InitWithGrade(int grade, OpenEffectStep step)
    {
        startFxObj.OrNull()?.SetActive(step >= OpenEffectStep.Crystal);
        jewelFxObj.OrNull()?.SetActive(step > OpenEffectStep.Crystal);
        openFxObj.OrNull()?.SetActive(step > OpenEffectStep.CrystalBroken);
        loopFxObj.OrNull()?.SetActive(true);
    }

    /// <summary>
    /// Before OpenSphere the jewel layer stays lit under the burst; from OpenSphere on it goes
    /// dark.
    /// </summary>
    public void ShowOpening(OpenEffectStep step, bool canPlaySound)
    {
        startFxObj.OrNull()?.SetActive(false);
        jewelFxObj.OrNull()?.SetActive(step < OpenEffectStep.OpenSphere);
        Replay(openFxObj);
        loopFxObj.OrNull()?.SetActive(true);
        if (canPlaySound)
            SoundManager.instance.Play("GET_HERO_OPEN");
    }

    public void CloseOpening()
    {
        startFxObj.OrNull()?.SetActive(false);
        jewelFxObj.OrNull()?.SetActive(false);
        openFxObj.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// The scale is set outright, not multiplied, so a second call still leaves the children at
    /// 0.7.
    /// </summary>
    public void changeBottomEffectSize()
    {
        if (loopFxObj == null)
            return;
        foreach (var child in loopFxObj.Transform)
            child.LocalScale = new(SmallCardLoop, SmallCardLoop, SmallCardLoop);
    }

    /// <summary>Switching a layer on again starts its bursts and tweens over.</summary>
    private static void Replay(SceneObject? layer)
    {
        if (layer == null)
            return;
        layer.SetActive(false);
        layer.SetActive(true);
    }
}
