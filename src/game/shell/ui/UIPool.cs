using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The cells of a recycling grid: made once from a template, handed out by data index, taken back and reused.</summary>
[BundleType]
public sealed class UIPool : Component
{
    /// <summary>The template of one cell; the pool object's first child when unset.</summary>
    public SceneObject? itemTemplate;

    private readonly List<SceneObject> _returnItems = new();
    private readonly List<object?> _itemDatas = new();

    /// <summary>The number of data objects: the length of the whole list.</summary>
    public int itemCount => _itemDatas.Count;

    internal IReadOnlyList<SceneObject> ReturnedItems => _returnItems;

    protected override void OnCreated()
    {
        if (itemTemplate == null && Transform.ChildCount > 0)
            itemTemplate = Transform.GetChild(0).SceneObject;
        if (itemTemplate == null)
            return;
        // The template leaves the content, which holds nothing but the cells on show.
        itemTemplate.Transform.SetParent(Transform.Parent, false);
        itemTemplate.SetActive(false);
    }

    /// <summary>A cell for data index <paramref name="index"/>, appended to the content and bound to its data.</summary>
    public RectTransform CreateItem(int index)
    {
        SceneObject cell;
        if (_returnItems.Count > 0)
        {
            cell = _returnItems[^1];
            _returnItems.RemoveAt(_returnItems.Count - 1);
        }
        else
        {
            var template = itemTemplate ?? throw new InvalidOperationException($"{Name} has no cell template");
            cell = SceneObject.Instantiate(template);
        }
        cell.Transform.SetParent(Transform, false);
        cell.Transform.SetAsLastSibling();
        cell.SetActive(true);
        if (cell.GetComponent<UIItem>() is { } item)
        {
            item.data = _itemDatas[index];
            item.Refresh();
        }
        return cell.RectTransform;
    }

    /// <summary>Takes a cell back: detached, inactive, ready for the next <see cref="CreateItem"/>.</summary>
    public void ReturnItem(SceneObject item)
    {
        item.Transform.SetParent(null, false);
        item.SetActive(false);
        _returnItems.Add(item);
    }

    public void SetItemDatas(IEnumerable dataList)
    {
        _itemDatas.Clear();
        AddItemDatas(dataList);
    }

    public void AddItemData(object? data) => _itemDatas.Add(data);

    public void AddItemDatas(IEnumerable dataList)
    {
        foreach (var data in dataList)
            _itemDatas.Add(data);
    }

    /// <summary>Every cell on show redraws from the data it holds, last first.</summary>
    public void RefreshItems()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).SceneObject.GetComponent<UIItem>()?.Refresh();
    }

    /// <summary>The cells on show, last first.</summary>
    public List<SceneObject> AllObj()
    {
        var all = new List<SceneObject>();
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.GetComponent<UIItem>() != null)
                all.Add(child);
        }
        return all;
    }
}
