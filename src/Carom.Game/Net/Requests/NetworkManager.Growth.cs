/*
 * Builds the requests for raising characters: training, strengthening, fusion, evolution and
 * skills, followed by the character collection and user comments on characters. Methods share no
 * state and end in a single Post call, whose enumerator the caller runs. Where characters are used
 * up as materials, their serials are packed into one field by AsJson, next to a separate field for
 * the character being raised. Key spelling varies between requests, for example characterSrl,
 * character_srl and dest_csn, so keys must be copied exactly and not made uniform.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The target and the materials are separate fields. Nothing here checks that the target is
    /// absent from the materials or that the list has entries, so the caller's selection has to
    /// ensure it.
    /// </summary>
    public IEnumerator RequestSetTrainingCharacter(
        long targetSrl,
        IEnumerable<long> materials,
        bool immediate,
        ResultHandler? OnResult
    ) =>
        Post(
            "setUserTrainingCharacter",
            OnResult,
            ("targetSrl", targetSrl),
            AsJson("materials", materials),
            ("immediate", immediate)
        );

    public IEnumerator RequestGetTrainingCharacterList(ResultHandler? OnResult) =>
        Post("getUserTrainingCharacterList", OnResult);

    /// <summary>
    /// Names one character. The overload below posts the same request name without characterSrl, so
    /// the presence of that field is the only difference between them.
    /// </summary>
    public IEnumerator RequestUseTrainingCompleteItem(long characterSrl, ResultHandler? OnResult) =>
        Post("useTrainingCompleteItem", OnResult, ("characterSrl", characterSrl));

    public IEnumerator RequestUseTrainingCompleteItem(ResultHandler? OnResult) =>
        Post("useTrainingCompleteItem", OnResult);

    /// <summary>
    /// The parameter destSrl is sent under the key dest_csn.
    /// </summary>
    public IEnumerator RequestCharacterStrength(long destSrl, ResultHandler? OnResult) =>
        Post("characterStrength", OnResult, ("dest_csn", destSrl));

    /// <summary>
    /// The list holds the characters to fuse with no separate target field, unlike evolution, where
    /// the target stands apart from its materials. The same request covers a repeated fusion
    /// through isRefusion.
    /// </summary>
    public IEnumerator RequestCharacterFusion(
        IEnumerable<long> characterSrlList,
        bool isRefusion,
        ResultHandler? OnResult
    ) => Post("characterFusion", OnResult, AsJson("characterSrlList", characterSrlList), ("isRefusion", isRefusion));

    public IEnumerator RequestGetFusionCharOriginalIDList(ResultHandler? OnResult) =>
        Post("getFusionCharOriginalIDList", OnResult);

    public IEnumerator RequestCharacterEvolution(
        long characterSrl,
        IEnumerable<long> materials,
        ResultHandler? OnResult
    ) => Post("characterEvolution", OnResult, ("characterSrl", characterSrl), AsJson("materials", materials));

    /// <summary>
    /// Sends only the characters to evolve, with no materials; use RequestCharacterMultiEvolution2
    /// when each entry needs its own EvolutionInfo.
    /// </summary>
    public IEnumerator RequestCharacterMultiEvolution(IEnumerable<long> characterSrlList, ResultHandler? OnResult) =>
        Post("characterMultiEvolution", OnResult, AsJson("characterSrlList", characterSrlList));

    /// <summary>
    /// The entries go through Numbered with a count key and a key prefix, not through AsJson, so
    /// this request has a different form from RequestCharacterMultiEvolution.
    /// </summary>
    public IEnumerator RequestCharacterMultiEvolution2(EvolutionInfo[] evolutioninfo, ResultHandler? OnResult) =>
        Post("characterMultiEvolution2", OnResult, Numbered("evolutionCount", "evolutionInfo_", evolutioninfo));

    public IEnumerator RequestEvolveMaterial(int materialId, int count, ResultHandler? OnResult) =>
        Post("evolveMaterial", OnResult, ("materialId", materialId), ("count", count));

    /// <summary>
    /// The skill is addressed by character and slot index together, the same pair that
    /// RequestOpenSkill sends. Materials are the extra cost field that opening a skill does not
    /// have.
    /// </summary>
    public IEnumerator RequestSkillLevelUp(
        long character_srl,
        int passive_skill_slot_idx,
        IEnumerable<long> materials,
        ResultHandler? OnResult
    ) =>
        Post(
            "skillLevelUp",
            OnResult,
            ("character_srl", character_srl),
            ("passive_skill_slot_idx", passive_skill_slot_idx),
            AsJson("materials", materials)
        );

    public IEnumerator RequestOpenSkill(long character_srl, int passive_skill_slot_idx, ResultHandler? OnResult) =>
        Post(
            "openSkill",
            OnResult,
            ("character_srl", character_srl),
            ("passive_skill_slot_idx", passive_skill_slot_idx)
        );

    /// <summary>
    /// No slot index is needed, in contrast to the passive skills. The parameter characterSrl goes
    /// out as character_srl.
    /// </summary>
    public IEnumerator RequestUnlockUltimateSkill(
        long characterSrl,
        IEnumerable<long> materials,
        ResultHandler? OnResult
    ) => Post("unlockUltimateSkill", OnResult, ("character_srl", characterSrl), AsJson("materials", materials));

    public IEnumerator RequestExpupUltimateSkill(
        long characterSrl,
        IEnumerable<long> materials,
        ResultHandler? OnResult
    ) => Post("expupUltimateSkill", OnResult, ("character_srl", characterSrl), AsJson("materials", materials));

    public IEnumerator RequestGetCharacterIllustBook(ResultHandler? OnResult) =>
        Post("getCharacterIllustBook", OnResult);

    public IEnumerator RequestGetCharacterCollection(ResultHandler? OnResult) =>
        Post("getCharacterCollection", OnResult);

    /// <summary>
    /// The key is in capitals, unlike the other keys here, and must stay so for the request to keep
    /// its form.
    /// </summary>
    public IEnumerator RequestCompleteCharacterCollection(int collectionId, ResultHandler? OnResult) =>
        Post("completeCharacterCollection", OnResult, ("COLLECTION_ID", collectionId));

    /// <summary>
    /// Fetches one page at a time; page and sortmethod are forwarded unchecked, so the caller
    /// tracks which page it is on and should keep the sort the same while paging.
    /// </summary>
    public IEnumerator RequestGetCharacterRepute(int characterID, int page, int sortmethod, ResultHandler? OnResult) =>
        Post(
            "getCharacterUserRepute",
            OnResult,
            ("character_id", characterID),
            ("page", page),
            ("sortmethod", sortmethod)
        );

    public IEnumerator RequestAddCharacterRepute(int characterID, string? repute, ResultHandler? OnResult) =>
        Post("addCharacterUserRepute", OnResult, ("character_id", characterID), ("repute", repute));

    public IEnumerator RequestSetCharacterUserRate(int characterID, int rate, ResultHandler? OnResult) =>
        Post("setCharacterUserRate", OnResult, ("character_id", characterID), ("rate", rate));

    /// <summary>
    /// A comment is identified by characterID and recordsrl together, as in
    /// RequestSetCharacterUserReputeLove. Adding a comment sends no recordsrl, since the caller has
    /// none at that point.
    /// </summary>
    public IEnumerator RequestRemoveCharacterUserRepute(int characterID, int recordsrl, ResultHandler? OnResult) =>
        Post("removeCharacterUserRepute", OnResult, ("character_id", characterID), ("recordsrl", recordsrl));

    /// <summary>
    /// The reaction is a plain int passed on without a check, so the caller must map its choice to
    /// a number.
    /// </summary>
    public IEnumerator RequestSetCharacterUserReputeLove(
        int characterID,
        int recordsrl,
        int lovehate,
        ResultHandler? OnResult
    ) =>
        Post(
            "setCharacterUserReputeLove",
            OnResult,
            ("character_id", characterID),
            ("recordsrl", recordsrl),
            ("lovehate", lovehate)
        );
}
