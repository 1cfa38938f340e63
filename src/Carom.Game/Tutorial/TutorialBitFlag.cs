namespace Carom.Game.Tutorial;

/// <summary>Maps the conditional tutorials to the bits that record them as done.</summary>
public static partial class TutorialBitFlag
{
    /// <summary>Ids above this are conditional.</summary>
    public const int CONDITIONAL_TUTORIAL_HEADER = 100000;

    private const int Bits = 15;

    public enum QUEST_ID
    {
        CHARACTER_EVOLUTION = 100001,
        WEAPON_STRENGTH,
        SOULSTONE,
        EVENT_DUNGEON,
        TYPE_B_CONTROL_HELP = 100008,
        CLASS_HELP_KNIGHT,
        CLASS_HELP_ARCHER,
        CLASS_HELP_HEAVYARMOR,
        CLASS_HELP_WIZARD,
        CLASS_HELP_BALCKWIZARD,
        CLASS_HELP_HEALER,
    }

    /// <summary>0 for an id that has no bit.</summary>
    public static int GetBitFlagNum(int tutorialId)
    {
        int bit = tutorialId - CONDITIONAL_TUTORIAL_HEADER - 1;
        if (tutorialId < CONDITIONAL_TUTORIAL_HEADER)
            CommonTools.LogError($"tutorialId ({tutorialId}) is not conditionalTutorial Member.");
        else if (bit >= Bits)
            CommonTools.LogError($"tutorialId ({tutorialId}) is invalid.");
        return bit is >= 0 and < Bits ? 1 << bit : 0;
    }
}
