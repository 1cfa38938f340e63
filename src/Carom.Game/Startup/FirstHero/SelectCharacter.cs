/*
 * Lets the player pick one of four heroes and sends the pick to the server. OnStarted loads the
 * candidates and selects the first; a tap on another goes through Show, which updates figure,
 * texts, buttons and large picture together. The picture changes in steps driven by one tween: it
 * slides out, OnHideCharacterIllustFinished swaps it, and it slides in again. OnConfirmBtn sends
 * the pick, and OnResult opens the login if there was no error. Candidates are numbered from 1 in
 * selectcharacter, but the arrays start at 0.
 */
namespace Carom.Game.Startup;

/// <summary>
/// The other road to a first hero: four candidates from the balance settings, each with portrait, figure, name and
/// description; the confirmed one is created by the server, and the login follows.
/// </summary>
public sealed partial class SelectCharacter : Behaviour
{
    public const int Candidates = 4;
    private const string SettingPrefix = "select_character_";
    private const string Background = "mainmenu_0";
    /// <summary>
    /// Added to the id for the figure in the slot alone; portrait, name and large picture use the
    /// id as it is.
    /// </summary>
    private const int ShownFigureOffset = 2;
    private const float HideSeconds = 0.1f;
    private const float ShowSeconds = 0.3f;
    private const float IllustHeight = 600;

    public Picture bg = null!;
    public string loginPrefab = Login.TemplatePath;

    [Transient]
    public SceneObject _startgamebtn = null!;
    public Label desc = null!;
    public Label name = null!;
    /// <summary>
    /// The candidate's number from 1 to 4, or 0 before a pick. It is not a character id; that is
    /// character_id[selectcharacter - 1].
    /// </summary>
    public int selectcharacter;

    [Transient]
    public SceneObject mainPanel = null!;
    public TweenPosition characterIllustPanel = null!;
    public Picture characterTexture = null!;
    public int[] character_id = new int[Candidates];
    public MainMenuUnitSlot characterSlot = null!;
    public SceneObject[] selectCharacterBtn = new SceneObject[Candidates];
    public UnitFace[] candidateFaces = new UnitFace[Candidates];

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(Background);
        TutorialManager.TutorialStart();
        // Taken by path under the scene's root, where the menu bars that the pick hides are found too.
        var root = SceneObject.Find("UI Root (2D)")!;
        mainPanel = root.Transform.Find("Camera/Anchor/Panel")!.Owner;
        _startgamebtn = root.Transform.Find("Camera/Anchor/Panel/ConfirmBtn")!.Owner;
        for (int i = 0; i < Candidates; i++)
        {
            // Reads "select_character_1" to "select_character_4", so the setting's number is one
            // above the index.
            character_id[i] = GameDB.instance.GetBalanceSettingValue(SettingPrefix + (i + 1));
            candidateFaces[i].Show(GameDB.instance.GetCharacterInfo(character_id[i]));
        }
        selectcharacter = 0;
        mainPanel.SetActive(false);
        StartSelectCharacter();
    }

    public void StartSelectCharacter()
    {
        CommonTools.Log("StartSelectCharacter");
        mainPanel.SetActive(true);
        // This is the scene root's transform, which is why the paths below begin with "Camera/".
        // Either bar may be absent.
        var camera = SceneObject.Find("UI Root (2D)")!.Transform;
        camera.Find("Camera/AnchorTopInfo").OrNull()?.Owner.SetActive(false);
        camera.Find("Camera/AnchorBottom").OrNull()?.Owner.SetActive(false);
        characterIllustPanel.Enabled = true;
        // Selects the first candidate, so a pick exists before the confirm button appears.
        OnCharacter01Btn();
    }

    public void OnCharacter01Btn() => Show(1);

    public void OnCharacter02Btn() => Show(2);

    public void OnCharacter03Btn() => Show(3);

    public void OnCharacter04Btn() => Show(4);

    public void OnFinishAppear()
    {
        _startgamebtn.SetActive(true);
        CommonTools.UnlockInputForUI();
    }

    public void OnConfirmBtn()
    {
        // Zero must not reach the server: in this request it means that the server chooses the
        // hero, as Intro02Scene uses it.
        if (selectcharacter <= 0)
        {
            CommonTools.MessageBox(Localization.Localize("SELECTCHAR_MSG06"));
            return;
        }
        StartRoutine(NetworkManager.instance.RequestSelectCharacter(UserDB.instance.gsn, selectcharacter, OnResult));
    }

    /// <summary>
    /// After an error nothing is opened, and the selection stands.
    /// </summary>
    public void OnResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            CommonTools.AddChild<Login>(null, loginPrefab);
    }

    /// <summary>
    /// Called by name when the picture has slid out. It reads the selection at that moment, so
    /// after several quick taps the latest pick is the one shown.
    /// </summary>
    public void OnHideCharacterIllustFinished()
    {
        if (selectcharacter > 0)
            SetCharacterIllust(character_id[selectcharacter - 1]);
    }

    public void StartSelectCharacterTutorial() { }

    public void EndSelectCharacterTutorial() { }

    private void Show(int candidate)
    {
        var id = character_id[candidate - 1];
        // Candidates 3 and 4 get their picture at once; for 1 and 2 the change waits until the old
        // one is out.
        if (candidate >= 3)
            SetCharacterIllust(id);
        SetCharacterSlot(id);
        SetCharacterInfo(id);
        SelectCharacterBtn(candidate - 1);
        desc.Text = Localization.Localize($"SELECTCHAR_MSG0{candidate}");
        selectcharacter = candidate;
        // Comes last because the pictures share one tween: it replaces the direction, speed and
        // callback that ShowCharacterIllust may just have set. By then selectcharacter must hold
        // the new pick, which the callback reads.
        HideCharacterIllust();
    }

    private void SetCharacterSlot(int id)
    {
        characterSlot.Init(id + ShownFigureOffset, 0, 1);
        characterSlot.grade.Owner.SetActive(false);
        characterSlot.ani.PlayAttackAnimation();
    }

    private void SetCharacterInfo(int id) => name.Text = GameDB.instance.GetCharacterInfo(id)?.name ?? "";

    private void SelectCharacterBtn(int index)
    {
        // Goes through all the buttons, so that the one chosen before returns to its normal look
        // and sinks back.
        for (int i = 0; i < Candidates; i++)
        {
            var button = selectCharacterBtn[i].Transform;
            var chosen = i == index;
            button.Find("Icon_Up")!.Owner.SetActive(!chosen);
            button.Find("Icon_Down")!.Owner.SetActive(chosen);
            button.Find("Select_Frame")!.Owner.SetActive(chosen);
            var lift = button.Owner.Get<TweenPosition>()!;
            lift.Enabled = true;
            lift.Play(forward: chosen);
        }
    }

    private void SetCharacterIllust(int id)
    {
        // The large picture: the record's "illust" names its icon here.
        var hero = GameDB.instance.GetCharacterInfo(id);
        // With no record for the id, the loader is given null and the colour falls back to white.
        characterTexture.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(hero?.illust_large);
        characterTexture.Color = hero?.GetIllustRGB() ?? Color.White;
        // Sized to its pixels, then brought to the height of the screen's portrait, keeping its shape.
        if (characterTexture.Texture.OrNull() is { } picture && picture.Size.Y > 0)
            characterTexture.Transform.LocalScale = new(
                picture.Size.X * IllustHeight / picture.Size.Y,
                IllustHeight,
                1
            );
        // By now a picture of 400 by 800 has been scaled to 400 * 600 / 800 = 300 by 600. One
        // without height keeps the former scale, which avoids a division by zero.
        ShowCharacterIllust();
    }

    /// <summary>
    /// Clears the callback first. Left in place, it would run at the end of the slide in, set the
    /// picture and start the slide again without end.
    /// </summary>
    private void ShowCharacterIllust()
    {
        (characterIllustPanel.callWhenFinished, characterIllustPanel.eventReceiver) = (null, null);
        (characterIllustPanel.Method, characterIllustPanel.Duration) = (Easing.EaseOut, ShowSeconds);
        characterIllustPanel.Play(forward: true);
    }

    /// <summary>
    /// Plays the same tween backwards, faster than the way in, and names the method that swaps the
    /// picture at the end.
    /// </summary>
    private void HideCharacterIllust()
    {
        (characterIllustPanel.callWhenFinished, characterIllustPanel.eventReceiver) = (
            nameof(OnHideCharacterIllustFinished),
            Owner
        );
        (characterIllustPanel.Method, characterIllustPanel.Duration) = (Easing.Linear, HideSeconds);
        characterIllustPanel.Play(forward: false);
    }
}
