/*
 * Registers the boss's models by name and lets one of them be current, to which motions, flashes
 * and bone lookups apply. InitModelInfo must run before SetMaterial and SetActiveModelInfo, which
 * ignore unknown names, and before Initialize, which places the registered models. OnFrame then
 * advances the current model's flashes and animation events.
 */
namespace Carom.Game.Modes;

/// <remarks>The boss's models, their flashing materials and their motions.</remarks>
public abstract partial class BigBoss
{
    public readonly Dictionary<string, BossModelInfo> bigbossmodelinfo = [];

    public BossModelInfo? currentmodelinfo { get; private set; }

    public void InitModelInfo(params string[] names)
    {
        foreach (string name in names)
        {
            if (Transform.Find(name) is not { } found)
            {
                CommonTools.LogError($"BigBoss {Name} has no model {name}");
                continue;
            }
            var info = new BossModelInfo(found.Owner);
            if (info.animation != null)
            {
                // The boss times the events itself, frame by frame, so the player must not send them too.
                info.animation.SendsEvents = false;
                info.animation.PlayWhenActivated = false;
                info.animationevent.Init(info.animation, this);
            }
            bigbossmodelinfo[name] = info;
        }
    }

    public void SetActiveModelInfo(string name)
    {
        if (!bigbossmodelinfo.TryGetValue(name, out var chosen))
            return;
        // All models go dark before the chosen one is shown, so two are not visible together.
        foreach (var info in bigbossmodelinfo.Values)
            info.model.SetActive(false);
        currentmodelinfo = chosen;
        chosen.model.SetActive(true);
        chosen.animation.OrNull()?.Stop();
    }

    public void ShowCurrentModel(bool show) => currentmodelinfo?.model.SetActive(show);

    public void SetMaterial(string name, params string[] paths)
    {
        if (!bigbossmodelinfo.TryGetValue(name, out var info))
            return;
        foreach (string path in paths)
        {
            // Paths start at the boss, not at the model. A path without a material is skipped, so
            // later flashes move down: if the second of three is missing, the third gets index 1.
            if (Transform.Find(path)?.Owner.GetInChildren<MaterialHolder>(includeInactive: true) is not { } holder)
                continue;
            var flash = new Damagefx();
            flash.Init(holder.Material);
            info._materiallist.Add(holder.Material);
            info._damagefxlist.Add(flash);
        }
    }

    public void SetChangeMaterialStart(int index)
    {
        // Indexes follow the order in which SetMaterial added flashes; one out of range is
        // ignored.
        if (currentmodelinfo is { } info && index >= 0 && index < info._damagefxlist.Count)
            info._damagefxlist[index].SetStart();
    }

    public void ResetShader()
    {
        foreach (var material in currentmodelinfo?._materiallist ?? [])
            material.SetFloat(Material.FlashName, 0);
    }

    public void SetAnimation(string motion)
    {
        if (currentmodelinfo is not { } info)
            return;
        info.animation.OrNull()?.Play(motion);
        // The trigger must change along with the player, because it alone sends the motion's
        // events.
        info.animationevent.ChangeMotion(motion);
    }

    /// <summary>Plays a motion at once: the models' clips do not blend.</summary>
    public void ChangeAnimation(string motion, float blendTime = 0) => SetAnimation(motion);

    /// <summary>
    /// The bone is a path from the model's root. A missing bone or model gives the zero vector,
    /// which callers cannot tell from a real position there.
    /// </summary>
    public Vector3 GetBonePosition(string bone) =>
        currentmodelinfo?.model.Transform.Find(bone) is { } found ? found.Position : Vector3.Zero;
}
