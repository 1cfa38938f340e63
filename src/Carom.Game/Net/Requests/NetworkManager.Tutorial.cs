/*
 * Reads and stores tutorial progress for the account given by gsn, both as a number and as bit
 * flags. The two reads go through Post and the two writes through PostOnce; replies go to
 * OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestGetTutorial(long gsn, ResultHandler? OnResult) =>
        Post("getTutorial", OnResult, ("gsn", gsn));

    public IEnumerator RequestSetTutorial(long gsn, int tutorial, ResultHandler? OnResult) =>
        PostOnce("setTutorial", OnResult, ("gsn", gsn), ("tutorial", tutorial));

    public IEnumerator RequestGetTutorialBitFlag(int gsn, ResultHandler? OnResult) =>
        Post("getTutorialBitFlag", OnResult, ("gsn", gsn));

    public IEnumerator RequestAddTutorialBitFlag(long gsn, int tutorialBit, ResultHandler? OnResult) =>
        PostOnce("addTutorialBitFlag", OnResult, ("gsn", gsn), ("tutorial_bit_flag", tutorialBit));
}
