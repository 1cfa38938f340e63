/*
 * Shows a ring and a casting glow at the unit being aimed, in a normal or an ultimate look. OnWake
 * makes both pairs once, and the two _cur fields point at the pair in use. Attach picks the pair,
 * places and shows it, and UpdateTransform then scales and turns the ring as the aim changes.
 * CharacterMoveStart hides the pair and lets this object follow the moving unit each frame, while
 * Detach hides the pair and ends a temporary arrow length.
 */
namespace Carom.Game.Battle;

/// <summary>The ring on the ground under the unit that is being aimed. It turns with the aim and widens with the power.</summary>
public sealed partial class ActionCharacterCircle : Behaviour
{
    /// <summary>
    /// A larger Z lies farther from the camera, so the pieces are placed behind the unit.
    /// </summary>
    private static readonly Vector3 Behind = new(0, 0, 0.66f);

    private SceneObject? _BTMRing;
    private SceneObject? _Casting;
    private SceneObject? _BTMRingUltimate;
    private SceneObject? _CastingUltimate;
    private SceneObject? _curBTMRing;
    private SceneObject? _curCasting;
    private Character? _character;
    private eState _state;
    private float orgMaxArrowLength;
    private float maxArrowLength;

    public enum eState
    {
        UserControl,
        EndUserControl,
        ScaleToCharacterSize,
        CharacterMove,
        CircleDisappearing,
    }

    /// <summary>
    /// Setting this also sets the length that Detach restores, whereas SetMaxArrowLengthTemp
    /// changes only the current one. Set 100, then 60 for a time, and Detach brings back 100.
    /// </summary>
    public float MaxArrowLength
    {
        get => maxArrowLength;
        set => orgMaxArrowLength = maxArrowLength = value;
    }

    private Transform? _InnerCircle => _curBTMRing.OrNull()?.Transform.Find("Offset/QuarterPlane");
    private Transform? _OuterCircle => _curBTMRing.OrNull()?.Transform.Find("Offset/HarfPlane");

    public void SetMaxArrowLengthTemp(float length) => maxArrowLength = length;

    public void Attach(Character unit, bool forUltimateSkill, bool ultimateParticles)
    {
        // The current ring is null until OnWake has made the pieces; until then the call changes
        // nothing.
        if (_curBTMRing == null)
            return;
        _character = unit;
        Owner.SetActive(true);
        Transform.Position = unit.ui_centerPos;

        var ring = (forUltimateSkill ? _BTMRingUltimate : _BTMRing)!;
        // The old pair must be hidden before the fields move on, since ShowPieces reaches only the
        // current pair and the old one would stay on screen.
        if (ring != _curBTMRing)
            ShowPieces(false);
        (_curBTMRing, _curCasting) = (ring, (forUltimateSkill ? _CastingUltimate : _Casting)!);
        // The normal glow has no such child, so the lookup gives null and the call is skipped.
        _curCasting.Transform.Find("Offset/PArticleDot")?.Owner.SetActive(ultimateParticles);
        _curBTMRing.Transform.Position = unit.ui_bottomPos + Behind;
        _curCasting.Transform.Position = unit.ui_centerPos + Behind;
        // Clears the width left by the last aim, so that each new one starts at scale 1.
        _OuterCircle!.LocalScale = Vector3.One;
        ShowPieces(true);
    }

    public void UpdateTransform(float scale, Vector3 direction)
    {
        _OuterCircle.OrNull()?.LocalScale = new Vector3(scale, scale, 1);
        UpdateBTMRingRotationValue(direction);
    }

    public void UpdateBTMRingRotationValue(Vector3 direction)
    {
        // A hidden ring is not turned. Both halves get the same rotation, corrected for the
        // flattened ground.
        if (_curBTMRing != null && _curBTMRing.ActiveSelf)
            _InnerCircle!.LocalRotation = _OuterCircle!.LocalRotation = GroundPlane.Facing(direction);
    }

    public void CharacterMoveStart()
    {
        // This state makes OnFrame follow the unit; the direct call to Follow saves waiting a
        // frame for the first placement.
        _state = eState.ScaleToCharacterSize;
        Follow();
        ShowPieces(false);
    }

    public void AttachToAICharacter(Character unit)
    {
        // Attach chooses the unit and the pair, and the next call hides that pair at once, so a
        // computer's unit is followed without a visible ring.
        Attach(unit, unit.ultimateSkill.IsReadyForAction(), true);
        CharacterMoveStart();
    }

    public void Detach()
    {
        maxArrowLength = orgMaxArrowLength;
        ShowPieces(false);
    }

    public void RangeReleaseAnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip) =>
        _state = eState.CharacterMove;

    public void RangeCancelAnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip) => Owner.SetActive(false);

    public void ActingCircleReleaseAnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip)
    {
        _state = eState.UserControl;
        Owner.SetActive(false);
    }

    protected override void OnWake()
    {
        if (BattleController.instance != null)
            MaxArrowLength = BattleController.instance.fingerMaxDist;
        _curBTMRing = _BTMRing = GuidePieces.Make("Prefabs/Etc/BTMRing");
        _curCasting = _Casting = GuidePieces.Make("Prefabs/Etc/Casting");
        _BTMRingUltimate = GuidePieces.Make("Prefabs/Etc/BTMRing2");
        _CastingUltimate = GuidePieces.Make("Prefabs/Etc/Casting2");
        Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_state is eState.ScaleToCharacterSize or eState.CharacterMove)
            Follow();
    }

    private void Follow()
    {
        if (_character != null)
            Transform.Position = _character.ui_bottomPos.WithZ(1);
    }

    private void ShowPieces(bool show)
    {
        _curBTMRing.OrNull()?.SetActive(show);
        _curCasting.OrNull()?.SetActive(show);
    }
}
