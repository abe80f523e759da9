using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The mailbox: the recycling list of mails and the detail panel with a mail's text and enclosures.</summary>
[BundleType]
[Binds(TipsPath, GridPath, TipsPath + "/" + MailItem.TitlePath, TipsPath + "/" + MailItem.MessagePath,
    TipsPath + "/" + MailItem.ClosePath, TipsPath + "/" + MailItem.EnclosurePath, TipsPath + "/" + MailItem.EnclosuresPath,
    TipsPath + "/" + MailItem.ReceivePath)]
public sealed class MailView : BaseUIView
{
    public const string ViewName = "MailView";
    public const string TipsPath = "Tips";
    public const string GridPath = "ContentBg/Content/Scroll ViewBG/Scroll View";

    [NotStored]
    public SceneObject? m_tipsPanel;

    [NotStored]
    public UIGridEx? m_mailItemGrid;

    protected override void OnCreated()
    {
        m_tipsPanel = Find(TipsPath);
        m_mailItemGrid = Find<UIGridEx>(GridPath);
        // Every cell the list makes is a mail cell.
        if (m_mailItemGrid?.uiPool?.itemTemplate is { } template && template.GetComponent<MailItem>() == null)
            template.AddComponent<MailItem>();
    }
}
