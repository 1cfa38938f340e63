namespace Carom.Game.Battle;

/// <summary>The stack of banners over a unit that name the skills and buffs which have just acted.</summary>
public sealed partial class BattleSkillUI : Behaviour
{
    private const int poolSize = 5;
    private const float RowPitch = 22;
    private const int NoSkill = -1;

    /// <summary>Room kept between a row and the window's side, as a share of the window's width.</summary>
    private const float WindowMargin = 0.005f;

    /// <summary>The colours of name and banner: for the computer's side, and for the others.</summary>
    private static readonly (Color Name, Color Banner)[] skillColorS =
    [
        (Theme.Cream, Theme.RivalSkillBanner),
        (Theme.OwnSkillText, Theme.OwnSkillBanner),
    ];

    public SceneObject skillInfoTemplate = null!;

    /// <summary>
    /// The unit's health bar with its marks, which the lowest row stays above: the battle camera draws them further
    /// over the unit as it closes in, while the rows stand a fixed height over it.
    /// </summary>
    [Transient]
    public Transform? clearOf;

    private readonly List<Entry> mList = [];
    private readonly List<SceneObject> skillinfopool = [];
    private SceneObject? runeInfoUi;

    /// <summary>The stacks now over the field, whose banners the battle screen's panels keep clear of.</summary>
    public static List<BattleSkillUI> Shown { get; } = [];

    public static bool CanShowBattleSkillHud(int skill_id) => skill_id is 1 or 4 or (>= 100 and < 990001);

    public void Add(Buff buff, TeamSide side, float interval)
    {
        var icon =
            buff.ultimateSkillId == 0 ? null : GameDB.instance.GetUltimateSkillMinInfo(buff.ultimateSkillId)?.icon;
        Announce(
            NoSkill,
            buff.Key,
            Localization.instance.Get($"BUFF_NAME_{buff.type.ToString().ToUpperInvariant()}"),
            icon,
            side,
            interval
        );
    }

    public void Add(int skillId, TeamSide side, float interval)
    {
        if (GameDB.instance.GetSkillInfo(skillId) is { name.Length: > 0 } skill)
            Announce(skillId, 0, skill.name, skill.icon, side, interval);
    }

    public void AddRune(int pos) => runeInfoUi.OrNull()?.Get<BattleRuneUI>()?.ShowRune(pos);

    protected override void OnStarted()
    {
        while (skillinfopool.Count < poolSize)
            AddRow();
        runeInfoUi = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(BattleRuneUI.TemplatePath));
    }

    protected override void OnFrame() => UpdateList();

    protected override void OnActivated() => Shown.Add(this);

    protected override void OnDeactivated() => Shown.Remove(this);

    /// <summary>Adds the screen pixels of each banner now showing to the list.</summary>
    public void BannersOnScreen(List<Rect> into)
    {
        foreach (var entry in mList)
        {
            var banner = skillinfopool[entry.skillInfoPanelPos].Get<BuffBannerRow>()!.banner;
            if (
                banner.OrNull() is not { IsActiveAndEnabled: true }
                || Camera.ForLayer(banner.Owner.Layer).OrNull() is not { } eye
            )
                continue;
            var rect = banner.LocalRect;
            into.Add(
                Rect.Around(
                    eye.WorldToScreen(banner.Transform.TransformPoint(new Vector3(rect.Min, 0))).XY(),
                    eye.WorldToScreen(banner.Transform.TransformPoint(new Vector3(rect.Max, 0))).XY()
                )
            );
        }
    }

    /// <summary>The screen pixels around the banners now showing, as their unit stacks them, or none.</summary>
    public Rect? WordsOnScreen()
    {
        banners.Clear();
        BannersOnScreen(banners);
        if (banners.Count == 0)
            return null;
        var around = banners[0];
        foreach (var banner in banners)
            around = around.Union(banner);
        return around;
    }

    /// <summary>
    /// Moves the rows this many screen pixels from their stacked places, for this frame: the next one stacks them again.
    /// </summary>
    public void MoveAside(Vector2 pixels)
    {
        if (pixels == Vector2.Zero || Camera.ForLayer(Owner.Layer).OrNull() is not { } eye)
            return;
        var from = eye.WorldToScreen(Transform.Position).XY();
        var step =
            Transform.InverseTransformPoint(eye.ScreenToWorld(from + pixels))
            - Transform.InverseTransformPoint(eye.ScreenToWorld(from));
        foreach (var entry in mList)
        {
            var row = skillinfopool[entry.skillInfoPanelPos].Transform;
            row.LocalPosition += step with { Z = 0 };
        }
    }

    /// <summary>Fades the rows to this share of their own fade, for this frame: the next one sets it again.</summary>
    public void Dim(float share)
    {
        foreach (var entry in mList)
            skillinfopool[entry.skillInfoPanelPos].Get<Panel>()!.Alpha *= share;
    }

    private static readonly List<Rect> banners = [];

    private void Announce(int skillId, int buffKey, string name, string? icon, TeamSide side, float seconds)
    {
        if (mList.Find(shown => shown.skillId == skillId && shown.buffKey == buffKey) is { } earlier)
            RemoveItem(earlier);
        var entry = new Entry(skillId, buffKey, getEmptyPool()) { time = seconds };
        mList.Add(entry);

        var row = skillinfopool[entry.skillInfoPanelPos].Get<BuffBannerRow>()!;
        var colors = skillColorS[side == TeamSide.ComTeam ? 0 : 1];
        var (picture, label) = (row.icon, row.name);
        picture.Owner.SetActive(icon != null);
        picture.SpriteName = icon ?? picture.SpriteName;
        (label.Text, label.Color) = (name, colors.Name);
        row.banner.Color = colors.Banner;
    }

    private int getEmptyPool()
    {
        var row = skillinfopool.Find(row => !row.ActiveSelf).OrNull() ?? AddRow();
        row.SetActive(true);
        return skillinfopool.IndexOf(row);
    }

    private SceneObject AddRow()
    {
        var row = CommonTools.AddChild(Owner, skillInfoTemplate, applyChildTransfrom: true);
        row.SetActive(false);
        skillinfopool.Add(row);
        return row;
    }

    private void UpdateList()
    {
        var (raise, shift) = mList.Count == 0 ? (0, 0) : (RaiseToClearBar(), ShiftIntoWindow());
        for (var place = 0; place < mList.Count; place++)
        {
            var entry = mList[place];
            var row = skillinfopool[entry.skillInfoPanelPos];
            entry.time -= CommonTools.GetDeltaTime();
            // Raised together over the bar where the camera has closed in; otherwise at their stacked places. The
            // field's words then move them aside from the panels and from other units' words (FieldWords).
            row.Transform.LocalPosition = new Vector3(shift, RowPitch * (place + 1) + raise, 0);
            row.Get<Panel>()!.Alpha = Math.Clamp(entry.time, 0, 1);
        }
        if (mList.Find(static entry => entry.time <= 0) is { } spent)
            RemoveItem(spent);
    }

    /// <summary>
    /// How far the rows move sideways to stand whole in the window: over a unit at the field's edge, rows centred on it
    /// ran off the window's side and lost the start or the end of their names.
    /// </summary>
    private float ShiftIntoWindow()
    {
        if (Camera.ForLayer(Owner.Layer).OrNull() is not { } eye)
            return 0;
        float left = eye.WorldToViewport(Transform.TransformPoint(new Vector3(-HalfRowWidth, 0, 0))).X;
        float right = eye.WorldToViewport(Transform.TransformPoint(new Vector3(HalfRowWidth, 0, 0))).X;
        if (right <= left)
            return 0;
        float perViewport = 2 * HalfRowWidth / (right - left);
        if (left < WindowMargin)
            return (WindowMargin - left) * perViewport;
        return right > 1 - WindowMargin ? (1 - WindowMargin - right) * perViewport : 0;
    }

    private void RemoveItem(Entry e)
    {
        skillinfopool[e.skillInfoPanelPos].SetActive(false);
        mList.Remove(e);
    }

    private sealed record Entry(int skillId, int buffKey, int skillInfoPanelPos)
    {
        public float time;
    }
}
