using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The skill selection screen: the template of a group row, the one variant row and the scroll content that holds
/// them, the button that opens the skill window, and the skill rows grouped by slot.</summary>
[BundleType]
[Binds(ItemPath, DescItemPath, ContentPath, WindowButtonPath)]
public sealed class SkillPanelView : BaseUIView
{
    public const string ViewName = "SkillPanelView";
    public const string ItemPath = "ContentBg/Content/Item";
    public const string ContentPath = "ContentBg/Content/Scroll View/Viewport/Content";
    public const string DescItemPath = ContentPath + "/DescItem";
    public const string WindowButtonPath = "ContentBg/WindowBtn";

    [NotStored] public SceneObject? m_SkillItem;
    [NotStored] public SceneObject? m_SkillDescItem;
    [NotStored] public Transform? m_ContentObj;
    [NotStored] public Button? m_WindowBtn;

    /// <summary>Every offered skill row (group not 0), in table order, under its group; groups in the order of their first row.</summary>
    [NotStored] public OrderedDictionary<int, List<SkillConfig>> skillDic = new();

    protected override void OnCreated()
    {
        m_SkillItem = Find(ItemPath);
        m_SkillDescItem = Find(DescItemPath);
        m_ContentObj = Find(ContentPath)?.Transform;
        m_WindowBtn = Find<Button>(WindowButtonPath);
        skillDic = Group(SkillConfig.GetDictionary().Values);
    }

    /// <summary>The rows with a group, listed under it in their order; groups in the order of their first row.</summary>
    public static OrderedDictionary<int, List<SkillConfig>> Group(IEnumerable<SkillConfig> rows)
    {
        var groups = new OrderedDictionary<int, List<SkillConfig>>();
        foreach (var row in rows)
        {
            if (row.group == 0)
                continue;
            if (!groups.TryGetValue(row.group, out var list))
                groups.Add(row.group, list = new List<SkillConfig>());
            list.Add(row);
        }
        return groups;
    }
}
