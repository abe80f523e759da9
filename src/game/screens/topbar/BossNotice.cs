using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The boss notice as a component of its own: shown, it films the level's boss and names it; closed, it takes the
/// preview away, sends the heroine on and goes.</summary>
public sealed class BossNotice : Component
{
    /// <summary>The quality given to a boss preview.</summary>
    public const int BossQuality = 1;

    /// <summary>The boss's name.</summary>
    public LanguageText? BossNameTxt;

    /// <summary>The model preview.</summary>
    public EggRendering? redering;

    protected override void OnActivated() => ShowBoss(BossNameTxt, redering);

    /// <summary>Takes the preview away, sends the heroine on and destroys the notice.</summary>
    public void CloseUI()
    {
        LeavePreview();
        SceneObject.Destroy();
    }

    /// <summary>Names the level's boss on <paramref name="name"/> and films its model with <paramref name="preview"/>; nothing while
    /// there is no stage.</summary>
    public static void ShowBoss(LanguageText? name, EggRendering? preview)
    {
        if (HudStageLinks.CurrentBossId() is not { } id)
            return;
        var row = MonsterConfig.Get(id);
        name?.SetLang(row.name);
        preview?.ShowEggModel(true, row.modelID, false, BossQuality);
    }

    /// <summary>Destroys an open model preview and sends the heroine on toward the boss.</summary>
    public static void LeavePreview()
    {
        if (SceneObject.Find(EggRendering.PreviewName) is { ActiveInHierarchy: true } preview)
            preview.Destroy();
        Hero.ins?.DoMoveDestination();
    }
}
