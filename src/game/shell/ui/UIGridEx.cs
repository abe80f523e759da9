using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A scroll view whose content holds only the rows of cells near the viewport, recycling the rest through its pool.</summary>
[BundleType]
public sealed partial class UIGridEx : ScrollRect
{
    private const float DefaultThreshold = 100f;

    /// <summary>The cell pool, on the content object.</summary>
    public UIPool? uiPool;

    /// <summary>How far beyond the viewport rows stay (canvas units); grows to the largest row made.</summary>
    public float threshold = DefaultThreshold;

    private int _beginItemIndex;
    private int _endItemIndex;
    private float m_ContentSpacing = -1f;
    private GridLayoutGroup? m_GridLayout;
    private bool m_GridLayoutLooked;
    private int m_ContentConstraintCount;
    private bool _needUpdate;

    /// <summary>The length of the whole list.</summary>
    public int totalCount => uiPool?.itemCount ?? 0;

    /// <summary>The data index of the first cell on show.</summary>
    public int beginIndex => _beginItemIndex;

    /// <summary>One past the data index of the last cell on show.</summary>
    internal int endIndex => _endItemIndex;

    public float horizontalNormalizedPosition { get => HorizontalNormalizedPosition; set => HorizontalNormalizedPosition = value; }

    public float verticalNormalizedPosition { get => VerticalNormalizedPosition; set => VerticalNormalizedPosition = value; }

    public Vector2 normalizedPosition { get => NormalizedPosition; set => NormalizedPosition = value; }

    private int Axis => Vertical ? 1 : 0;

    private int CellCount => _endItemIndex - _beginItemIndex;

    protected override void OnBoundsMeasured(Rect view, Rect content) => _needUpdate |= UpdateItems(view, content);

    protected override void OnLateFrame()
    {
        if (_needUpdate)
        {
            _needUpdate = false;
            Runtime.Current.FindSystem<LayoutSystem>()?.RebuildNow();
        }
        base.OnLateFrame();
    }

    /// <summary>Adds or removes at most one row at each end so that the rows cover the view plus the margin.</summary>
    public bool UpdateItems(Rect viewBounds, Rect contentBounds)
    {
        float end, begin;
        if (Vertical)
        {
            if (viewBounds.Y > contentBounds.Y + threshold)
                end = DeleteItemAtEnd();
            else
                end = viewBounds.Y < contentBounds.Y ? CreateItemAtEnd() : 0f;
            if (viewBounds.YMax < contentBounds.YMax - threshold)
                begin = DeleteItemAtBegin();
            else
                begin = viewBounds.YMax > contentBounds.YMax ? CreateItemAtBegin() : 0f;
        }
        else
        {
            if (viewBounds.XMax < contentBounds.XMax - threshold)
                end = DeleteItemAtEnd();
            else
                end = viewBounds.XMax > contentBounds.XMax ? CreateItemAtEnd() : 0f;
            if (viewBounds.X > contentBounds.X + threshold)
                begin = DeleteItemAtBegin();
            else
                begin = viewBounds.X < contentBounds.X ? CreateItemAtBegin() : 0f;
        }
        return end > 0f || begin > 0f;
    }

    /// <summary>Rebuilds the cells from data index <paramref name="offset"/> and puts the content back at the start.</summary>
    public void RefillItems(int offset = 0)
    {
        StopMovement();
        ClearItems();
        if (totalCount <= 0 || Content == null)
            return;
        _beginItemIndex = _endItemIndex = offset;
        float sum = 0f, viewSize = Get(ViewRect.Rect.Size, Axis);
        while (sum < viewSize)
        {
            float row = CreateItemAtEnd();
            if (row <= 0f)
                break;
            sum += row;
        }
        var position = Content.AnchoredPosition;
        Set(ref position, Axis, 0f);
        Content.AnchoredPosition = position;
    }

    /// <summary>Rebuilds the cells so that the list ends <paramref name="offset"/> items before its last, with the content at that end.</summary>
    public void RefillItemsFromEnd(int offset = 0)
    {
        StopMovement();
        ClearItems();
        if (totalCount <= 0 || Content == null)
            return;
        _beginItemIndex = _endItemIndex = totalCount - offset;
        float sum = 0f, viewSize = Get(ViewRect.Rect.Size, Axis);
        while (sum < viewSize)
        {
            float row = CreateItemAtBegin();
            if (row <= 0f)
                break;
            sum += row;
        }
        float hidden = MathF.Max(0f, sum - viewSize);
        var position = Content.AnchoredPosition;
        Set(ref position, Axis, Vertical ? hidden : -hidden);
        Content.AnchoredPosition = position;
    }

    /// <summary>Returns every cell to the pool.</summary>
    public void ClearItems()
    {
        _beginItemIndex = _endItemIndex = 0;
        if (Content == null || uiPool == null)
            return;
        for (int i = Content.ChildCount - 1; i >= 0; i--)
            uiPool.ReturnItem(Content.GetChild(i).SceneObject);
    }

    /// <summary>Drops the cells beyond the data and redraws the others.</summary>
    public void RefreshItems()
    {
        if (!IsActiveAndEnabled || Content == null || uiPool == null)
            return;
        _endItemIndex = _beginItemIndex;
        foreach (var child in Content.Children.ToList())
        {
            if (_endItemIndex < totalCount)
                _endItemIndex++;
            else
                uiPool.ReturnItem(child.SceneObject);
        }
        uiPool.RefreshItems();
    }
}
