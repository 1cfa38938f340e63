namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private static readonly Vector2 StillRoom = new(LeftWidth - 16, PictureHeight - 16);

    /// <summary>Draws the header and the picture, unless the same character is shown already.</summary>
    public void SetCharacterBasicInfo(int characterid, int strengthgrade, int level)
    {
        if (GameDB.instance.GetCharacterInfo(characterid) is not { } info)
            return;
        strengthGrade = strengthgrade;
        // Each copy of a character has its own strength, so the label follows the copy even when the rest stays.
        ShowStrength();
        if (characterid == characterID)
            return;
        characterID = characterid;
        SetSimpleInfoUI(info);
        SetIllustUI(info);
        UpdateFrame(info.grade, info.ext_data);
        ShowGetCrystal();
    }

    public void SetSimpleInfoUI(GameDB.CharacterInfo characterInfo)
    {
        nameLabel.Text = characterInfo.name;
        classIcon.SpriteName = characterInfo.GetClassIcon(true);
        PropertyIcon.Get<Sprite>()!.SpriteName = characterInfo.GetPropertyIcon(true);
        voiceLabel.Text = characterInfo.cv_desc;
        if (CommonTools.isLegendHero(characterInfo.ext_data))
            rarityIcon.SetHeroRarityUI(characterInfo);
        else
            rarityIcon.DisableHeroRarityUI(characterInfo);
        legendIcon.Owner.SetActive(false);
        ShowStrength();
        UpdateStarGrade_SimpleInfo(characterInfo.grade);
    }

    public void UpdateStarGrade_SimpleInfo(int grade) => classGrade_SimpleInfo.OrNull()?.UpdateGrade(grade);

    /// <summary>The animated picture when the bundles have one and the record scales it, else the still one.</summary>
    public void SetIllustUI(GameDB.CharacterInfo characterInfo)
    {
        var bundles = AssetBundleManager.instance;
        var figure =
            characterInfo.skeleton_ratio != 0
                ? bundles.LoadCharacterSkeletonAsset(characterInfo.illust_large) as SceneObject
                : null;
        var holder = figureHolder;
        CommonTools.DestroyChildObj(holder.Transform);

        skeletonParent.SetActive(figure != null);
        illustParent.SetActive(figure == null);
        var backdrop = bundles.LoadBackgroundImage(characterInfo.illust_bg);
        if (figure != null)
        {
            figureBackdrop.Texture = backdrop;
            var shown = CommonTools.AddChild(holder, figure);
            var mirror = characterInfo.skeleton_invert == 1 ? -1 : 1;
            var ratio = characterInfo.skeleton_ratio;
            shown.Transform.LocalPosition = new(characterInfo.skeleton_x, characterInfo.skeleton_y, 0);
            shown.Transform.LocalScale = new(mirror * ratio, ratio, 1);
            shown.Get<BoxCollider>()?.Enabled = false;
            CommonTools.ChangeLayersRecursively(shown.Transform, holder.Layer);
            // No mask number on the figure's materials: the clipped picture panel already keeps it inside the frame.
            return;
        }

        stillBackdrop.Texture = backdrop;
        (still.Texture, still.Color) = (
            bundles.LoadCharacterIllustAsset(characterInfo.illust_large),
            characterInfo.GetIllustRGB()
        );
        if (still.Texture.OrNull() is { } texture)
            still.Size = FitInto(texture.Size, StillRoom);
    }

    /// <summary>The whole picture, as large as the panel lets it be: illustrations are drawn far larger than it.</summary>
    private static Vector2 FitInto(Vector2 size, Vector2 room) => size * MathF.Min(room.X / size.X, room.Y / size.Y);

    public void UpdateFrame(int classGrade, CharacterExtData extData) =>
        new FrameUi(StrengthFrame.Transform).Show(extData);

    /// <summary>The marker that says the unit can still earn crystals.</summary>
    public void ShowGetCrystal() => getCrystal.OrNull()?.SetActive(!CommonTools.ShowGetCrystalIcon(characterID));

    // The header always names the grade, so an unstrengthened unit, a monster's included, reads a bare "0".
    private void ShowStrength()
    {
        strengthLabel.Owner.SetActive(true);
        strengthLabel.Text = strengthGrade >= 1 ? $"+{strengthGrade}" : $"{strengthGrade}";
    }
}
