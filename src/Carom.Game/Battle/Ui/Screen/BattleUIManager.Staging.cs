namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    private const float UltimateBarHeight = 120;
    private const float HazardSeconds = 3.5f;
    private const float HazardBannerLife = 3.8f;
    private const float HazardShake = 30;
    private const int HazardShakeSpeed = 150;

    /// <summary>Fades the black bars of a skill's presentation in or out.</summary>
    public void ShowLetterBox(bool forward, bool forUltimateSkill)
    {
        var bar = _letterBoxTop.Child("LetterBox").Transform;
        bar.LocalScale = bar.LocalScale.WithY(forUltimateSkill ? UltimateBarHeight : BattleHud.LetterBoxHeight);
        _letterBoxTop.SetActive(true);
        _letterBoxBottom.SetActive(true);

        var bottom = _letterBoxBottom.Get<TweenAlpha>()!;
        bottom.Play(forward);
        _letterBoxTop.Get<TweenAlpha>()!.Play(forward);
        (bottom.eventReceiver, bottom.callWhenFinished) = forward ? (null, "") : (Owner, nameof(DisalbleLetterBox));
    }

    public void DisalbleLetterBox()
    {
        _letterBoxTop.SetActive(false);
        _letterBoxBottom.SetActive(false);
    }

    /// <summary>Announces a hazard of the field with a banner and a long shake.</summary>
    public IEnumerator PlayFieldUIFX(string texture, string additive, string label)
    {
        yield return WaitFor.Seconds(1);
        _battleController.ShowPlayUI(false, false, false);

        // The copy takes the hazard's picture and words: the template is shared, and keeps none of them.
        var banner = CommonTools.AddChild(playUI, Resources.Require<SceneObject>(BattleHud.HazardBannerTemplate));
        var parts = banner.Child("SkillPanel/Offset");
        parts.Child<Picture>("IconOffset/SkillIcon").Texture = AssetBundleManager.instance.LoadBackgroundImage(texture);
        parts.Child<Sprite>("IconOffset/SkillIconAdd").SpriteName = additive;
        parts.Child<Label>("LabelOffset/Label_Skill").Text = label;
        banner.Destroy(HazardBannerLife);
        _battleController.battleCamera.PlayShake(HazardSeconds, HazardShake, HazardShakeSpeed);
        SoundManager.instance.Play("WARNING_TORNADO");

        yield return WaitFor.Seconds(HazardSeconds);
        _battleController.ShowPlayUI(true, false, false);
    }
}
